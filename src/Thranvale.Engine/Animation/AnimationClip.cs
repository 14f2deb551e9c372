namespace Thranvale.Engine.Animation;

/// <summary>A named moment of a clip, in seconds from its start.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A motion. Tracks find their bones by name, and a bone with no track is at rest. Models can share one.</summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, BoneTrack> tracks;

    public AnimationClip(float length, bool loops, IEnumerable<BoneTrack> tracks, params IEnumerable<ClipEvent> events)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Length, Loops) = (length, loops);
        this.tracks = tracks.ToDictionary(track => track.Bone);
        Events = [.. events.OrderBy(moment => moment.Time)];
        if (Events.Any(moment => moment.Time < 0 || moment.Time > length))
            throw new ArgumentException("An event lies outside the clip.", nameof(events));
    }

    public float Length { get; }
    public bool Loops { get; }
    public IReadOnlyList<ClipEvent> Events { get; }

    public BoneTrack? TrackOf(string bone) => tracks.GetValueOrDefault(bone);
}
