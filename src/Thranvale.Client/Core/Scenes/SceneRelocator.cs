namespace Thranvale.Client.Core;

/// <summary>Moves its whole scene, so that two scenes can be loaded without standing in each other.</summary>
public sealed class SceneRelocator : Component
{
    public bool ShouldRelocate { get; set; }
    public Vector3 RelocationAdjustement { get; set; }

    public void RelocateDelayed() => this.AfterFrames(2, Relocate);

    protected override void OnCreate() => Relocate();

    private void Relocate()
    {
        if (!ShouldRelocate)
            return;
        foreach (var root in Node.Scene!.Roots)
            root.Position += RelocationAdjustement;
    }
}
