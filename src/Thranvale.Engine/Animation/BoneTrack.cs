using Thranvale.Engine.Tweening;

namespace Thranvale.Engine.Animation;

/// <summary>A pose at a time, and the ease by which it is reached from the key before.</summary>
public readonly record struct Keyframe(float Time, BonePose Pose, Ease Ease = Ease.InOutSine);

/// <summary>The keys of one bone, in order of time. The first and the last hold beyond their ends.</summary>
public sealed class BoneTrack(string bone, Keyframe[] keys)
{
    public string Bone => bone;

    public BonePose Sample(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Pose;

        for (var i = 1; i < keys.Length; i++)
        {
            ref readonly var to = ref keys[i];
            if (time >= to.Time)
                continue;

            ref readonly var from = ref keys[i - 1];
            return BonePose.Blend(from.Pose, to.Pose, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Pose;
    }
}
