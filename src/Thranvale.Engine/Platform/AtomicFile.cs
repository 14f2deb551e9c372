namespace Thranvale.Engine.Platform;

/// <summary>Writes files so that a kill at any moment leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file, making its folder if need be. Safe from any thread.</summary>
    /// <param name="ownerOnly">For secrets: no other user can read the file, not even while it is written.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // On Windows the per-user folder is already closed to others.
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Moves an unreadable file out of the way, so that the next write does not destroy it.</summary>
    /// <returns>Where the file now is.</returns>
    public static string SetAside(string path)
    {
        var target = $"{path}.unreadable";
        for (var copy = 2; File.Exists(target); copy++)
            target = $"{path}.unreadable{copy}";
        File.Move(path, target);
        return target;
    }
}
