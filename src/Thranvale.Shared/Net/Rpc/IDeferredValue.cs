namespace Thranvale.Shared.Net.Rpc;

/// <summary>An argument or result that travelled without its type, and is decoded once that is known.</summary>
internal interface IDeferredValue
{
    object? DecodeAs(Type type);
}
