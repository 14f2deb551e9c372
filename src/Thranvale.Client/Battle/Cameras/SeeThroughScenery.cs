using Thranvale.Client.Modes;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Battle;

/// <summary>
/// Scenery that a waypoint battle's camera sees through: while it stands between the camera and the chest or head of a
/// living fighter, it fades to a ghost of itself, and once the view is clear it comes back. Its shadow stays throughout.
/// </summary>
public sealed class SeeThroughScenery : Component
{
    /// <summary>How much of it is seen while it is in the way.</summary>
    private const float Ghost = 0.3f;

    /// <summary>Seconds to fade from solid to the ghost, or back.</summary>
    private const float FadeTime = 0.15f;

    /// <summary>How far around it, in metres, a sight line counts as in the way: it fades before it hides anyone.</summary>
    private const float Margin = 0.6f;

    public MeshRenderer Solid = null!;
    public DungeonManager Dungeon = null!;

    private static Material Faded => field ??= SeeThrough();

    private MeshRenderer? twin;
    private float shown = 1;

    protected override void OnLateFrame()
    {
        var target = Camera.Main is { } camera && InTheWay(camera.Node.Position) ? Ghost : 1;
        shown = Maths.MoveTowards(shown, target, (1 - Ghost) / FadeTime * Time.Delta);
        Show(shown);
    }

    protected override void OnDisable()
    {
        shown = 1;
        Show(shown);
    }

    /// <summary>Solid when whole; otherwise the solid one only casts the shadow, and a see-through twin is seen.</summary>
    private void Show(float alpha)
    {
        var faded = alpha < 1;
        Solid.ShadowsOnly = faded;
        if (!faded && twin is null)
            return;
        twin ??= Twin();
        (twin.Enabled, twin.Tint) = (faded, Color.White.WithAlpha(alpha));
    }

    private MeshRenderer Twin()
    {
        var renderer = Solid.Node.AddMesh("SeeThrough", Solid.Mesh!, material: Faded);
        renderer.CastsShadows = false;
        return renderer;
    }

    /// <summary>The scenery's own material, thinned by the renderer's tint.</summary>
    private static Material SeeThrough()
    {
        var material = Material.Default.Copy();
        (material.Blend, material.Name) = (Blend.Transparent, "SeeThrough");
        return material;
    }

    private bool InTheWay(Vector3 eye)
    {
        var box = Solid.Bounds;
        box = new Bounds(box.Min - new Vector3(Margin), box.Max + new Vector3(Margin));
        return Hides(Dungeon.PlayersTeam, eye, box) || Hides(Dungeon.MobsTeam, eye, box);
    }

    private static bool Hides(List<CharacterBehaviour> team, Vector3 eye, Bounds box)
    {
        foreach (var unit in team)
        {
            if (unit.Dead || !unit.Node.IsActiveInHierarchy)
                continue;
            var chest = unit.ProjectileTarget.Position;
            var head = Vector3.Lerp(chest, unit.Node.Position + unit.HealthBar.Correction, 0.5f);
            if (box.Crosses(eye, chest) || box.Crosses(eye, head))
                return true;
        }
        return false;
    }
}
