using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A glowing stone of the map's road. A main node is an expedition, and only the current one pulses.</summary>
public sealed class ExpeditionMapNode : Component
{
    public bool MainNode;
    public Image Base = null!;
    public Image GlowingOrb = null!;
    public OpacityGroup GlowingOrbCG = null!;
    public Widget BackgroundGlow = null!;
    public Widget CurrentIndicator = null!;
    public Tween? BackgroundGlowTween;
    public Action? OnClicked;

    /// <summary>Set when the node becomes the current one; the advisor looks for it.</summary>
    public bool CurrentNode;

    public void Activate(bool current, bool animated)
    {
        GlowingOrb.Node.SetActive(true);
        if (animated)
        {
            GlowingOrbCG.Alpha = 0;
            GlowingOrbCG.FadeTo(1, 0.3f);
        }
        if (!MainNode)
            return;

        BackgroundGlow.SetActive(current);
        CurrentIndicator.SetActive(current);
        if (!current)
            return;
        var halo = BackgroundGlow.Require<OpacityGroup>();
        halo.Alpha = 1;
        BackgroundGlowTween?.Kill();
        BackgroundGlowTween = halo.FadeTo(0.6f, 1).Loop(Tween.Forever, LoopKind.Yoyo).Unscaled();
        CurrentNode = true;
    }

    public void Deactivate()
    {
        GlowingOrb.Node.SetActive(false);
        BackgroundGlow.SetActive(false);
        CurrentIndicator.SetActive(false);
        BackgroundGlowTween?.Kill();
        BackgroundGlowTween = null;
    }

    public void SetOrbColor(Color color) => GlowingOrb.Color = color;

    public void OnNodeClicked() => OnClicked?.Invoke();

    protected override void OnCreate() => GlowingOrbCG = GlowingOrb.Node.Require<OpacityGroup>();
}

/// <summary>The stretch of road that leads to one expedition: its small stones in order, then its own.</summary>
public sealed record MapTrailSegment(ExpeditionMapNode MainNode, ExpeditionMapNode[] TrailNodes);
