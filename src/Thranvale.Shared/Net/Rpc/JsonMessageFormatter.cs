/*
 * Writes a message by building a JObject and encoding each argument or result into it, and reads
 * one by looking at which members are present. Values that are read stay as JSON tokens, because
 * their types are known only once RpcTarget has found the method or PendingCall has its answer;
 * RpcValue.As then has them decoded. One serializer does both, so its settings apply to values in
 * either direction.
 */
using System.Buffers;
using System.Text;
using BrinServer;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Thranvale.Shared.Net.Rpc;

/// <summary>The messages as JSON-RPC 2.0 text in UTF-8, with type names from the known types alone.</summary>
internal sealed class JsonMessageFormatter : IMessageFormatter
{
    /// <summary>
    /// Replace makes a list that a constructor has already filled be exchanged for the one read,
    /// where the default would append to it.
    /// </summary>
    private readonly JsonSerializer serializer = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = NetworkSerializerSettings.Binder,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public void Serialize(IBufferWriter<byte> writer, RpcMessage message) =>
        Encoding.UTF8.GetBytes(GetJsonText(message), writer);

    public string GetJsonText(RpcMessage message)
    {
        var json = new JObject { ["jsonrpc"] = "2.0" };
        if (message.Id is { } id)
            json["id"] = id;

        switch (message)
        {
            case RpcRequest request:
                json["method"] = request.Method;
                json["params"] = new JArray((request.Arguments ?? []).Select(Encode));
                break;
            case RpcResult result:
                json["result"] = Encode(result.Value);
                break;
            case RpcError { Detail: var detail }:
                json["error"] = new JObject { ["code"] = detail?.Code ?? 0, ["message"] = detail?.Message };
                break;
        }
        return json.ToString(Formatting.None);
    }

    public RpcMessage? Deserialize(ReadOnlyMemory<byte> bytes)
    {
        using var reader = NetworkUtils.ReaderOf(Encoding.UTF8.GetString(bytes.Span));
        var json = JObject.Load(reader);
        // An id that is not an integer counts as none, so such a request is served but not
        // answered.
        var id = json["id"] is { Type: JTokenType.Integer } number ? (long?)number : null;
        if (json["method"] is { } method)
            return new RpcRequest(id, (string?)method, (json["params"] as JArray)?.Select(Defer).ToArray());
        if (json["error"] is JObject error)
            return new RpcError(id, new RpcErrorDetail((int?)error["code"] ?? 0, (string?)error["message"]));
        // A JSON null is still a token here, so "result":null gives an RpcResult and completes a
        // call that has no result; only an absent member gives null.
        return json["result"] is { } result ? new RpcResult(id, Defer(result)) : null;
    }

    private JToken Encode(object? value)
    {
        // A known record names itself, since the operation may declare its base.
        var isKnown = value is not null && NetworkSerializerSettings.Binder.KnownTypes.Contains(value.GetType());
        using var writer = new JTokenWriter();
        // Auto names a root only when its type differs from the declared one, so declaring object
        // forces a "$type", and passing null leaves the root unnamed.
        serializer.Serialize(writer, value, isKnown ? typeof(object) : null);
        return writer.Token!;
    }

    private object? Defer(JToken token) => new DeferredToken(token, serializer);

    private sealed class DeferredToken(JToken token, JsonSerializer serializer) : IDeferredValue
    {
        public object? DecodeAs(Type type)
        {
            try
            {
                return token.ToObject(type, serializer);
            }
            catch (Exception failure) when (failure is JsonException or ArgumentException or FormatException)
            {
                // PendingCall.Succeed catches only RpcException, so any other type would escape
                // into the listening loop and end the whole conversation over one bad value.
                throw new RpcException(RpcErrorDetail.InvalidArguments, failure.Message);
            }
        }
    }
}
