using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Thranvale.Shared.Formats;

/// <summary>Finds each type's formatter, once for the run.</summary>
internal sealed class WireResolver : IFormatterResolver
{
    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static IMessagePackFormatter<T>? Find<T>()
    {
        if (typeof(T).IsDefined(typeof(WireUnionAttribute), inherit: false))
            return (IMessagePackFormatter<T>?)
                Activator.CreateInstance(typeof(UnionFormatter<>).MakeGenericType(typeof(T)));

        // The library would write a list of bytes as bin; to a peer it is a list like any other.
        if (typeof(T) == typeof(List<byte>))
            return (IMessagePackFormatter<T>)(object)new ListFormatter<byte>();

        return BuiltinResolver.Instance.GetFormatter<T>()
            ?? GeneratedResolver.Instance.GetFormatter<T>()
            ?? DynamicGenericResolver.Instance.GetFormatter<T>()
            ?? PrimitiveObjectResolver.Instance.GetFormatter<T>();
    }

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Find<T>();
    }
}
