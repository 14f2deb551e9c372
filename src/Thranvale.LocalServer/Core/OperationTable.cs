/*
 * Uses reflection in the constructor to turn each public method marked with ServesAttribute into a
 * delegate keyed by operation name; Serve then only looks the name up and runs it. Bind compares
 * each signature with the one in IServerRPC, so a mismatch stops construction rather than failing
 * a player's call.
 */
using System.Reflection;
using BrinServer;

namespace Thranvale.LocalServer.Core;

/// <summary>Finds the feature's method that serves each operation, and checks at the start that the two agree.</summary>
internal sealed class OperationTable
{
    private readonly Dictionary<string, Func<Call, object?[], object?>> operations = [];

    public OperationTable(IEnumerable<Feature> features)
    {
        foreach (var feature in features)
        {
            foreach (var method in feature.GetType().GetMethods())
            {
                // Add throws if two methods claim the same operation.
                if (method.GetCustomAttribute<ServesAttribute>() is { Operation: var name })
                    operations.Add(name, Bind(feature, method, typeof(IServerRPC).GetMethod(name)!));
            }
        }
    }

    public object? Serve(string operation, Call call, object?[] arguments) =>
        operations.TryGetValue(operation, out var serve)
            ? serve(call, arguments)
            : throw new Refusal("This server does not offer that.");

    private static Func<Call, object?[], object?> Bind(Feature feature, MethodInfo method, MethodInfo declared)
    {
        var parameters = method.GetParameters();
        // A served method takes the Call first and returns the bare result: a Task of int in the
        // interface means int here, and a plain Task means void.
        Type[] expected = [typeof(Call), .. declared.GetParameters().Select(each => each.ParameterType)];
        if (
            !parameters.Select(each => each.ParameterType).SequenceEqual(expected)
            || method.ReturnType != (declared.ReturnType.GenericTypeArguments.FirstOrDefault() ?? typeof(void))
        )
            throw new InvalidOperationException(
                $"{feature.GetType().Name}.{method.Name} does not fit {declared.Name}."
            );

        var nullability = new NullabilityInfoContext();
        // Nullable annotations are not enforced at run time, so the parameters that forbid null
        // are found once here and checked on each call.
        var required = Array.FindAll(parameters, each =>
            nullability.Create(each).WriteState == NullabilityState.NotNull
        );
        return (call, arguments) =>
        {
            object?[] values = [call, .. arguments];
            Refusal.Unless(required.All(each => values[each.Position] is not null), "The request was incomplete.");
            // Without this flag, a Refusal thrown inside the method would reach the caller wrapped
            // in a TargetInvocationException.
            return method.Invoke(feature, BindingFlags.DoNotWrapExceptions, null, values, null);
        };
    }
}
