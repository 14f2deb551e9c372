namespace Thranvale.Client.Battle;

/// <summary>A developer's aid that gives one skeleton the rotations of another, bone by bone of the same name.</summary>
public sealed class ResetBindPose(Node ownRootBone, Node referenceRootBone) : Component
{
    public Node OwnRootBone => ownRootBone;
    public Node ReferenceRootBone => referenceRootBone;

    public void CopyPose() => CopyBelow(OwnRootBone);

    private void CopyBelow(Node parent)
    {
        foreach (var bone in parent.Children)
        {
            if (ReferenceRootBone.FindDescendant(bone.Name) is { } reference)
                bone.Rotation = reference.Rotation;
            CopyBelow(bone);
        }
    }
}
