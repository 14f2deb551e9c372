/*
 * Turns a folder holder into lines of text and back. Lines and Read must agree on the words
 * process, tcp, udp and web, since Read finds each value by its word and not by its place.
 */
using System.Globalization;
using System.Net;

namespace Thranvale.LocalServer.Storage;

/// <summary>What the holder of a data folder says of itself, a line for each thing: "tcp 127.0.0.1:28191".</summary>
internal static class HolderFile
{
    public static IEnumerable<string> Lines(FolderHolder holder)
    {
        yield return $"process {holder.ProcessId.ToString(CultureInfo.InvariantCulture)}";
        // Until the holder serves, only the process line is written, and Read then gives a holder
        // whose addresses are null.
        if (holder.IsServing)
        {
            yield return $"tcp {holder.Endpoint}";
            yield return $"udp {holder.UdpEndpoint}";
            yield return $"web {holder.WebAddress}";
        }
    }

    /// <summary>Null for a file that is missing, or says nothing of a process.</summary>
    public static FolderHolder? Read(string path)
    {
        Dictionary<string, string> said = [];
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                // Splits at the first space only. A line without a space is passed over, and a
                // repeated name keeps its last value.
                if (line.Split(' ', 2) is [var name, var value])
                    said[name] = value.Trim();
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // The process number is required, whereas an address that is missing or malformed only
        // becomes null.
        if (!int.TryParse(said.GetValueOrDefault("process"), CultureInfo.InvariantCulture, out var process))
            return null;
        return new FolderHolder(
            process,
            IPEndPoint.TryParse(said.GetValueOrDefault("tcp") ?? "", out var tcp) ? tcp : null,
            IPEndPoint.TryParse(said.GetValueOrDefault("udp") ?? "", out var udp) ? udp : null,
            Uri.TryCreate(said.GetValueOrDefault("web"), UriKind.Absolute, out var web) ? web : null
        );
    }
}
