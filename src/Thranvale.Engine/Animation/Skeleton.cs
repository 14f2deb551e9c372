/*
 * Poses the nodes below a rig from a stack of playing clips. Apply binds each new clip, which
 * enrols the nodes it names and caches its tracks by bone index, then blends the layers in order
 * and writes the result. Bones are only ever appended, so cached indices stay valid.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Animation;

/// <summary>The nodes below a rig that clips move, with the rest poses that they had when first moved.</summary>
internal sealed class Skeleton(Node rig)
{
    private readonly List<Bone> bones = [];
    private readonly Dictionary<AnimationClip, List<BoneTrack?>> bindings = [];

    public void Apply(ReadOnlySpan<Playback> layers)
    {
        // Binding can add bones, so it finishes before blending; a bone that only a later layer
        // names still gets the first layer's pose.
        foreach (ref readonly var layer in layers)
            Bind(layer.Clip);

        for (var i = 0; i < layers.Length; i++)
        {
            var tracks = bindings[layers[i].Clip];
            // The first layer replaces last time's pose outright; a second at weight 0.25 then
            // moves it a quarter of the way.
            var weight = i == 0 ? 1 : layers[i].Weight;
            for (var b = 0; b < bones.Count; b++)
            {
                // A bone enrolled after this clip was bound lies past the end of its list, and
                // counts as at rest.
                var pose = (b < tracks.Count ? tracks[b] : null)?.Sample(layers[i].Time) ?? BonePose.Rest;
                bones[b].Pose = weight >= 1 ? pose : BonePose.Blend(bones[b].Pose, pose, weight);
            }
        }

        foreach (var bone in bones)
            bone.Show();
    }

    private void Bind(AnimationClip clip)
    {
        if (bindings.ContainsKey(clip))
            return;

        Enrol(rig, clip);
        bindings[clip] = TracksOf(clip);
    }

    private List<BoneTrack?> TracksOf(AnimationClip clip) => bones.ConvertAll(bone => clip.TrackOf(bone.Node.Name));

    /// <summary>Nodes that no clip names, such as a weapon in a hand, are never written to.</summary>
    private void Enrol(Node parent, AnimationClip clip)
    {
        foreach (var node in parent.Children)
        {
            // Of nodes sharing a name, the first met going depth first is enrolled.
            if (clip.TrackOf(node.Name) is not null && !bones.Exists(bone => bone.Node.Name == node.Name))
                bones.Add(new Bone(node));
            Enrol(node, clip);
        }
    }

    private sealed class Bone(Node node)
    {
        private readonly BonePose rest = new(node.LocalRotation, node.LocalPosition, node.LocalScale);

        public Node Node => node;
        public BonePose Pose { get; set; }

        public void Show()
        {
            node.LocalRotation = rest.Rotation * Pose.Rotation;
            node.LocalPosition = rest.Offset + Pose.Offset;
            node.LocalScale = rest.Scale * Pose.Scale;
        }
    }
}
