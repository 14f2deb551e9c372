using System.Text;

namespace Thranvale.Engine.Platform;

/// <summary>The folder of files that outlast a run. Names are relative to it, with or without a leading "/".</summary>
public static class DataFolder
{
    public static string Root => Application.Service<Location>().Root;

    /// <exception cref="ArgumentException">The name leads out of the folder.</exception>
    public static string PathOf(string name)
    {
        var inside = Root + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name.StartsWith(inside, StringComparison.Ordinal) ? name : inside + name);
        return path.StartsWith(inside, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"'{name}' is outside the data folder.", nameof(name));
    }

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public static Task<byte[]> ReadAsync(string name) => Application.Work.Track(File.ReadAllBytesAsync(PathOf(name)));

    /// <summary>The lines of a text file, without empty ones; none when there is no such file.</summary>
    public static string[] ReadLines(string name) =>
        Exists(name) ? Encoding.UTF8.GetString(Read(name)).Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];

    /// <summary>Writes a text file of these lines, each ended by a line break.</summary>
    public static void WriteLines(string name, IEnumerable<string> lines, bool ownerOnly = false) =>
        Write(name, Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line + "\n"))), ownerOnly);

    /// <inheritdoc cref="AtomicFile.Write"/>
    public static void Write(string name, ReadOnlySpan<byte> content, bool ownerOnly = false) =>
        AtomicFile.Write(PathOf(name), content, ownerOnly);

    /// <summary>Like <see cref="Write"/>, on the pool. Two writes to one file may finish in either order.</summary>
    public static Task WriteAsync(string name, byte[] content)
    {
        var path = PathOf(name);
        return Application.Work.Run(() => AtomicFile.Write(path, content));
    }

    /// <inheritdoc cref="AtomicFile.SetAside"/>
    public static string SetAside(string name) => AtomicFile.SetAside(PathOf(name));

    private sealed class Location : IDisposable
    {
        private readonly string? chosen = Application.Current.Options.DataDirectory;

        public Location()
        {
            var folder = chosen is null
                ? Directory.CreateTempSubdirectory("thranvale-")
                : Directory.CreateDirectory(chosen);
            Root = Path.TrimEndingDirectorySeparator(folder.FullName);
        }

        public string Root { get; }

        public void Dispose()
        {
            if (chosen is null)
                Directory.Delete(Root, recursive: true);
        }
    }
}
