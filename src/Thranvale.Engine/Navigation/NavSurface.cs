using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Navigation;

/// <summary>Puts a grid to use while it is shown. Of several, the one shown last counts.</summary>
public sealed class NavSurface : Component
{
    public NavGrid? Grid { get; set; }

    protected override void OnEnable() => Nav.System.Surfaces.Add(this);

    protected override void OnDisable() => Nav.System.Surfaces.Remove(this);
}
