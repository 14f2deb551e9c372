/*
 * Loads avatar pictures and remembers the load of each id. GetAvatarImage hands out the remembered
 * task or starts GetAvatarImageInternal, which tries the local file first and then Download,
 * several times if needed. A downloaded picture is also written to the path that is checked first,
 * so the next run can find it there.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

/// <summary>Players' avatars by id: from memory, else from the data folder, else from the web server.</summary>
public sealed class StorageManager : InstancedManager<StorageManager>
{
    private const string LocalAvatarTemplate = "/images/avatars/AVATARID.jpeg";
    private const string RemoteAvatarTemplate = "/omxAssets/avatars/AVATARID.jpeg";
    private const int NoAvatar = -1;
    private const int Tries = 3;
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Holds tasks and not sprites, so callers who ask for an id while it is still loading share
    /// one download.
    /// </summary>
    private readonly Dictionary<int, Task<Sprite>> RunningTasks = [];

    public Sprite DefaultAvatar { get; } = IconArt.Of(Icon.Hero);

    /// <summary>Each id is loaded once a run. One that cannot be had gives the default.</summary>
    public Task<Sprite> GetAvatarImage(int avatarId) =>
        RunningTasks.TryGetValue(avatarId, out var load)
            ? load
            : RunningTasks[avatarId] = GetAvatarImageInternal(avatarId);

    private static string Of(string template, int avatarId) => template.Replace("AVATARID", avatarId.ToString());

    private static async Task<Sprite?> Download(string address, string file)
    {
        if (
            await Http.GetAsync(address) is not { Succeeded: true } answer
            || await ScreenUtilities.DecodeAsync(answer.Body) is not { } picture
        )
            return null;
        // Reached only after the bytes have decoded, so an answer that is not a picture is not
        // stored. The write is not awaited and does not delay the picture.
        Save(file, answer.Body);
        return picture;
    }

    private static async void Save(string file, byte[] content)
    {
        try
        {
            await DataFolder.WriteAsync(file, content);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An avatar was not saved: {failure.Message}");
        }
    }

    private async Task<Sprite> GetAvatarImageInternal(int avatarId)
    {
        if (avatarId == NoAvatar)
            return DefaultAvatar;

        var file = Of(LocalAvatarTemplate, avatarId);
        var picture = DataFolder.Exists(file)
            ? await ScreenUtilities.DecodeAsync(await DataFolder.ReadAsync(file))
            : null;
        // A local file that does not decode leaves the picture null as well, and a successful
        // download then replaces it. Three failed tries include two pauses of 2 seconds, so the
        // default comes after at least 4 seconds.
        for (var attempt = 0; picture is null && attempt < Tries; attempt++)
        {
            if (attempt > 0)
                await Task.Delay(Pause, Time.Calendar);
            picture = await Download(ServerSettings.Current.Page(Of(RemoteAvatarTemplate, avatarId)), file);
        }
        return picture ?? DefaultAvatar;
    }
}
