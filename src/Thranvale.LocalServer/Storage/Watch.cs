namespace Thranvale.LocalServer.Storage;

/// <summary>
/// An index that only passes each committed change on, for what a feature keeps of a few documents it has read itself,
/// such as copies to answer with: follow it with <c>Transaction.Follow</c>.
/// </summary>
internal sealed class Watch<T>(Action<string, T?> changed) : Index<T>
    where T : class
{
    protected override void Committed(string key, T? document) => changed(key, document);
}
