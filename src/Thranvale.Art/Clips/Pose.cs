using System.Globalization;
using Thranvale.Engine.Animation;

namespace Thranvale.Art.Clips;

/// <summary>
/// How bones are turned, written as "ArmR -90 10; Hips 0 0 0 0 -0.1": a bone, its pitch, yaw and roll in degrees, and
/// its offset along x, y and z. What is left out is 0. A name ending in * sets both the right bone and, mirrored, the left.
/// A negative pitch swings a hanging limb forward.
/// </summary>
internal sealed class Pose
{
    private readonly Dictionary<string, (Vector3 Turn, Vector3 Offset)> bones;

    private Pose(Dictionary<string, (Vector3, Vector3)> bones) => this.bones = bones;

    public IEnumerable<string> Bones => bones.Keys;

    /// <summary>The same with left and right exchanged.</summary>
    public Pose Mirrored => new(bones.ToDictionary(bone => Opposite(bone.Key), bone => Mirror(bone.Value)));

    public BonePose this[string bone] =>
        bones.TryGetValue(bone, out var set) ? new BonePose(Rotations.Euler(set.Turn), set.Offset) : BonePose.Rest;

    public static implicit operator Pose(string text)
    {
        var pose = new Pose([]);
        foreach (
            var words in text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(part => part.Trim().Split(' '))
        )
        {
            float[] numbers =
            [
                .. words.Skip(1).Select(word => float.Parse(word, CultureInfo.InvariantCulture)),
                0,
                0,
                0,
                0,
                0,
                0,
            ];
            var name = words[0] == "Head" ? Figures.Biped.Head : words[0].Replace('*', 'R');
            pose.bones[name] = (new Vector3(numbers), new Vector3(numbers.AsSpan(3)));
            if (words[0].EndsWith('*'))
                pose.bones[Opposite(name)] = Mirror(pose.bones[name]);
        }
        return pose;
    }

    /// <summary>The first pose, with the bones that the second names replaced.</summary>
    public static Pose operator |(Pose under, Pose over) => Combine(under, over, (_, b) => b);

    /// <summary>The first pose, turned further by the second.</summary>
    public static Pose operator +(Pose under, Pose over) => Combine(under, over, (a, b) => a + b);

    private static Pose Combine(Pose under, Pose over, Func<Vector3, Vector3, Vector3> mix)
    {
        var result = new Pose(new(under.bones));
        foreach (var (name, (turn, offset)) in over.bones)
        {
            var before = result.bones.GetValueOrDefault(name);
            result.bones[name] = (mix(before.Turn, turn), mix(before.Offset, offset));
        }
        return result;
    }

    private static string Opposite(string bone) =>
        bone[^1] switch
        {
            'R' => bone[..^1] + 'L',
            'L' => bone[..^1] + 'R',
            _ => bone,
        };

    private static (Vector3, Vector3) Mirror((Vector3 Turn, Vector3 Offset) set) =>
        (set.Turn * new Vector3(1, -1, -1), set.Offset * new Vector3(-1, 1, 1));
}
