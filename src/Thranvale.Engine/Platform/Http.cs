using System.Net;

namespace Thranvale.Engine.Platform;

/// <summary>HTTP GET, bounded in size and time. A failure is a result, never an exception.</summary>
public static class Http
{
    public const int DefaultSizeLimit = 8 * 1024 * 1024;

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(15);

    /// <param name="address">Absolute, and http or https.</param>
    /// <param name="sizeLimit">The most bytes that the body may have, once unpacked.</param>
    public static Task<HttpResult> GetAsync(string? address, int sizeLimit = DefaultSizeLimit)
    {
        if (!WebAddress.TryParse(address, out var uri))
            return Task.FromResult(HttpResult.Failure($"Not a web address: {address}"));

        var client = Application.Service<Connections>().Client;
        return Application.Work.Track(Task.Run(() => FetchAsync(client, uri, sizeLimit)));
    }

    private static async Task<HttpResult> FetchAsync(HttpClient client, Uri address, int sizeLimit)
    {
        using var deadline = new CancellationTokenSource(TimeLimit);
        try
        {
            using var answer = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var status = (int)answer.StatusCode;
            if (!answer.IsSuccessStatusCode)
                return HttpResult.Failure($"HTTP {status} {answer.ReasonPhrase}", status);

            await answer.Content.LoadIntoBufferAsync(sizeLimit, deadline.Token);
            return new HttpResult(status, await answer.Content.ReadAsByteArrayAsync(), null);
        }
        catch (Exception failure)
        {
            // Besides the network's own faults, a bad redirect or a corrupt packed body each throw their own kind.
            return HttpResult.Failure(failure.Message);
        }
    }

    private sealed class Connections : IDisposable
    {
        public HttpClient Client { get; } =
            new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All });

        public void Dispose() => Client.Dispose();
    }
}
