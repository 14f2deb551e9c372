using MessagePack;

namespace BrinServer;

/// <summary>The base of the requests, responses and pushes.</summary>
public class MessageWrapper
{
    /// <summary>Pairs an answer with its request in the JSON form. It never travels over TCP.</summary>
    [IgnoreMember]
    public string? MessageGuid;

    public bool IsData() => this is DataUpdate;

    public bool IsError() => this is ErrorResponse;

    public DataUpdate GetData() => (DataUpdate)this;

    public ArenaDataUpdate GetArenaData() => (ArenaDataUpdate)this;

    public string ToJson() => NetworkSerializerSettings.ToJson(this);
}
