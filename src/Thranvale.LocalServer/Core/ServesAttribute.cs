namespace Thranvale.LocalServer.Core;

/// <summary>
/// Makes a feature's public method the answer to an operation. It takes the <see cref="Call"/> and then the operation's
/// arguments, and returns the bare result. A null for an argument that is not declared nullable is refused for it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ServesAttribute(string operation) : Attribute
{
    public string Operation { get; } = operation;
}
