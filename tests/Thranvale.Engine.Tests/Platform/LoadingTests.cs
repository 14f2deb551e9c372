/*
 * Checks how web answers, pictures and registered assets reach a program, and what comes back when
 * the input is bad. Loads are tasks, which the tests hand to Finish; it steps the application in
 * `run` until the task is done. Pictures decode at once and need no frames. The test framework
 * builds the class anew for each case, so each has its own Application, disposed afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;
using Thranvale.Engine.Platform;

namespace Thranvale.Engine.Tests.Platform;

public sealed class LoadingTests : IDisposable
{
    private readonly Application run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhello", "hello")]
    [InlineData("404 Not Found\r\nContent-Length: 5\r\n\r\nhello", null)]
    [InlineData("200 OK\r\nContent-Length: 7\r\n\r\nshort", null)]
    [InlineData("200 OK\r\n\r\nlonger than the limit, and not announced", null)]
    public void GetGivesTheBodyOnlyOfAWholeGoodAnswerWithinTheLimit(string answer, string? expected)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // "hello" (5 bytes) fits the limit of 8, and so would the announced 7, so the third case
        // fails only because its body is cut short. The last answer announces no length, so its 40
        // bytes are found too long only while reading.
        var get = Http.GetAsync($"http://{listener.LocalEndpoint}/", sizeLimit: 8);
        Assert.True(Application.Work.IsOutstanding);

        using (var peer = listener.AcceptTcpClient())
        {
            var request = new StreamReader(peer.GetStream());
            // Reads to the blank line that ends the request, since closing a socket with unread
            // input can reset the connection and lose the answer.
            while (request.ReadLine() is { Length: > 0 }) { }
            peer.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}"));
        }

        var result = Finish(get);
        Assert.Equal(expected, result.Succeeded ? result.Text : null);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("--help")]
    [InlineData(null)]
    public void OnlyWebAddressesAreFetchedOrOpened(string? address)
    {
        // A good address goes first, so that a refused one can be seen to leave LastOpenedPage as
        // it was.
        Browser.Open("https://example.com/terms");
        Browser.Open(address);

        Assert.Equal("https://example.com/terms", Application.Service<SystemShell>().LastOpenedPage?.AbsoluteUri);
        Assert.False(Finish(Http.GetAsync(address)).Succeeded);
    }

    [Fact]
    public void OnlyWholePicturesOfBoundedSizeDecode()
    {
        var good = Png(width: 64);

        Assert.Equal(64, Pictures.Decode(good)?.Width);
        Assert.Null(Pictures.Decode(good.AsSpan(0, good.Length - 30)));
        Assert.Null(Pictures.Decode(Png(Pictures.LongestSide + 1)));
        Assert.Null(Pictures.Decode("<html>"u8));
        Assert.Null(Pictures.Decode([]));
    }

    [Fact]
    public void AssetsArriveOnALaterFrameOrFail()
    {
        Assets.Register("sword", () => new StringBuilder());
        Task<StringBuilder>? first = null;
        // Asks from inside a frame, and only in the first one, to show that the asset does not
        // arrive within that same frame.
        run.AddSystem(FramePhase.Input, () => first ??= Assets.LoadAsync<StringBuilder>("sword"));
        run.Step(0);
        Assert.False(first!.IsCompleted);

        Assert.Same(Finish(first), Finish(Assets.LoadAsync<StringBuilder>("sword")));
        Assert.Throws<KeyNotFoundException>(() => Finish(Assets.LoadAsync<string>("shield")));
        Assert.Throws<InvalidCastException>(() => Finish(Assets.LoadAsync<string>("sword")));
    }

    private static byte[] Png(int width)
    {
        using var bitmap = new SKBitmap(width, 64);
        bitmap.Erase(SKColors.Gold);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// Has no time limit: a task that never completes hangs the test. GetResult rethrows the task's
    /// own exception, not an AggregateException, which the Assert.Throws checks rely on.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        while (!task.IsCompleted)
            run.Step(0);
        return task.GetAwaiter().GetResult();
    }
}
