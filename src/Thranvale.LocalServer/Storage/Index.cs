namespace Thranvale.LocalServer.Storage;

/// <summary>
/// What the server keeps beside the stored documents of one kind, so that a question about all of them costs what its
/// answer needs. It is told of each change once the change is committed, and of nothing that rolls back, so it never
/// disagrees with the store; at start-up it is filled from what is stored.
/// </summary>
/// <remarks>It is told on the world's turn, as the rest of the world is, so it needs no lock.</remarks>
internal abstract class Index<T> : IIndex
    where T : class
{
    Type IIndex.Kind => typeof(T);

    void IIndex.Committed(string key, object? document) => Committed(key, (T?)document);

    /// <summary>
    /// A document as it now stands, or null once it is removed. The document belongs to a finished transaction: read
    /// what is needed from it, and keep no part of it that could be shared.
    /// </summary>
    protected abstract void Committed(string key, T? document);
}

internal interface IIndex
{
    Type Kind { get; }

    void Committed(string key, object? document);
}
