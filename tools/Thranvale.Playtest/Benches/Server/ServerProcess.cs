using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// The shared server as players meet it: the game's own <c>serve</c>, a process of its own on loopback. Its CPU is
/// then its own, and each side holds only its own end of each connection, as 16,000 players need.
/// </summary>
internal sealed partial class ServerProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;

    private ServerProcess(Process process, IPEndPoint endpoint, IPEndPoint udpEndpoint, IPEndPoint webEndpoint) =>
        (this.process, Endpoint, UdpEndpoint, WebEndpoint) = (process, endpoint, udpEndpoint, webEndpoint);

    public IPEndPoint Endpoint { get; }
    public IPEndPoint UdpEndpoint { get; }
    public IPEndPoint WebEndpoint { get; }

    /// <summary>How many lines the server has written to its error stream: its faults and its peers' failures.</summary>
    public int Complaints;

    /// <summary>The CPU time that the server has used so far, in seconds, over all its threads.</summary>
    public double CpuSeconds
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime.TotalSeconds;
        }
    }

    /// <summary>The process's id, by which a tool outside it reads its heap.</summary>
    public int Id => process.Id;

    /// <summary>Whether the server has stopped of itself, as one that runs out of memory does.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>
    /// Serves the world in that directory, on ports that the system picks, with the runtime's settings given.
    /// </summary>
    public static ServerProcess Serve(string directory, IReadOnlyDictionary<string, string>? environment = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Thranvale.Desktop.dll");
        string[] arguments = [program, "serve", "--port", "0", "--udp-port", "0", "--data-dir", directory];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var process = Process.Start(start)!;
        try
        {
            var said = process.StandardOutput.ReadLineAsync();
            var m = said.Wait(Patience) && said.Result is { } line ? Serving().Match(line) : null;
            if (m is not { Success: true })
                throw new PlaytestException($"The server did not start: {process.StandardError.ReadToEnd()}");
            var served = new ServerProcess(
                process,
                IPEndPoint.Parse(m.Groups["tcp"].Value),
                IPEndPoint.Parse(m.Groups["udp"].Value),
                IPEndPoint.Parse(m.Groups["web"].Value)
            );
            process.ErrorDataReceived += (_, _) => Interlocked.Increment(ref served.Complaints);
            process.BeginErrorReadLine();
            // It says why it lets a client go there, and would wait for a reader once the pipe is full.
            _ = process.StandardOutput.ReadToEndAsync();
            return served;
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(Patience);
        }
        process.Dispose();
    }

    [GeneratedRegex(@"Serving on (?<tcp>\S+) \(TCP\), (?<udp>\S+) \(UDP\) and http://(?<web>[^/\s]+)/")]
    private static partial Regex Serving();
}
