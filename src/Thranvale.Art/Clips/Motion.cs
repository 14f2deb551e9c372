using Thranvale.Engine.Animation;
using Thranvale.Engine.Tweening;

namespace Thranvale.Art.Clips;

/// <summary>A wind-up and the blow that it leads to.</summary>
internal sealed record Move(Pose WindUp, Pose Blow)
{
    public Move Mirrored => new(WindUp.Mirrored, Blow.Mirrored);
}

/// <summary>Makes states of poses. The rules of battle hang on the times of the events given here.</summary>
internal static class Motion
{
    public const string Idle = "Idle";

    private const float HitTime = 0.3f;
    private const float ReleaseTime = 0.4f;

    private static readonly ClipEvent[] SpellEvents =
    [
        new(0.05f, "SpellStarted"),
        new(ReleaseTime, "SpellShoot"),
        new(0.8f, "SpellFinished"),
    ];

    /// <summary>Round and round the poses, evenly spaced.</summary>
    public static AnimationState Cycle(string name, float seconds, params Pose[] poses) =>
        new(name, Clip(true, Evenly(seconds, [.. poses, poses[0]], poses.Length > 2 ? Ease.Linear : Ease.InOutSine)));

    /// <summary>From the stance through the poses and back.</summary>
    public static AnimationState Gesture(string name, float seconds, Pose stance, params Pose[] poses) =>
        new(
            name,
            Clip(false, Evenly(seconds, [stance, .. poses.Select(pose => stance | pose), stance], Ease.InOutSine)),
            Idle
        );

    /// <summary>Through the poses, and stays in the last.</summary>
    public static AnimationState Fall(string name, Pose stance, Pose stagger, Pose down) =>
        new(
            name,
            Clip(false, [(0, stance, default), (0.25f, stance | stagger, Ease.OutQuad), (0.9f, down, Ease.OutBounce)])
        );

    /// <summary>The six auto attacks, taking the moves in turn.</summary>
    public static IEnumerable<AnimationState> Attacks(Pose stance, bool shoots, params Move[] moves) =>
        Series("Attack", 6, moves, move =>
            Swing(stance, move, HitTime, 0.75f, new ClipEvent(HitTime, shoots ? "Shoot" : "Hit"))
        );

    public static IEnumerable<AnimationState> Casts(string prefix, int count, Pose stance, params Move[] moves) =>
        Series(prefix, count, moves, move => Swing(stance, move, ReleaseTime, 0.95f, SpellEvents));

    private static IEnumerable<AnimationState> Series(
        string prefix,
        int count,
        Move[] moves,
        Func<Move, AnimationClip> make
    )
    {
        var clips = Array.ConvertAll(moves, move => make(move));
        return Enumerable
            .Range(0, count)
            .Select(i => new AnimationState($"{prefix}{i + 1}", clips[i % clips.Length], Idle));
    }

    /// <summary>A slow gathering, a snap, a moment's hold that lets the eye catch the blow, and the way back.</summary>
    private static AnimationClip Swing(Pose stance, Move move, float lands, float ends, params ClipEvent[] events) =>
        Clip(
            false,
            [
                (0, stance, default),
                (lands - 0.1f, stance | move.WindUp, Ease.OutSine),
                (lands, stance | move.Blow, Ease.InQuad),
                (lands + 0.14f, (stance | move.Blow) + "Spine 4; Hips 0 0 0 0 -0.015", Ease.OutQuad),
                (ends, stance, Ease.InOutSine),
            ],
            events
        );

    private static (float, Pose, Ease)[] Evenly(float seconds, Pose[] poses, Ease ease) =>
        [.. poses.Select((pose, i) => (seconds * i / (poses.Length - 1), pose, ease))];

    private static AnimationClip Clip(
        bool loops,
        (float Time, Pose Pose, Ease Ease)[] keys,
        params ClipEvent[] events
    ) =>
        new(
            keys[^1].Time,
            loops,
            keys.SelectMany(key => key.Pose.Bones)
                .Distinct()
                .Select(bone => new BoneTrack(
                    bone,
                    [.. keys.Select(key => new Keyframe(key.Time, key.Pose[bone], key.Ease))]
                )),
            events
        );
}
