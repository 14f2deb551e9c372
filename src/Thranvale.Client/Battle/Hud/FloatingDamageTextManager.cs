/*
 * Shows damage and healing as coloured numbers over a unit, drawing on a pool of its own. The
 * public methods only choose a colour; Show takes a hidden number from the pool or has Grow make
 * one, then starts it. A number frees itself by hiding when its animation ends, so nothing has to
 * be returned here.
 */
using Thranvale.Art;

namespace Thranvale.Client.Battle;

/// <summary>A unit's floating numbers. They are made as they are needed; one beyond the pool's size is dropped.</summary>
public sealed class FloatingDamageTextManager : Component
{
    /// <summary>The manager's parent unless set.</summary>
    public Node? TargetTransform;

    public Vector3 Correction;
    public Color PhysicalDamageColor = Theme.Text;
    public Color MagicDamageColor = Color.Hex(0x9CCBFF);
    public Color HealingColor = Theme.Good.Lighter(0.15f);
    public Color ReceivingPhysicalDamageColor = Color.Hex(0xFF6A5E);
    public Color ReceivingMagicDamageColor = Color.Hex(0xF27CE0);
    public Func<FloatingTextBehaviour> FloatingTextPrefab = HudLayout.FloatingText;
    public int PoolSize = 35;
    public readonly List<FloatingTextBehaviour> FloatingTextPool = [];

    public void ShowDamage(int value, bool magic) => Show(value, magic ? MagicDamageColor : PhysicalDamageColor);

    public void ShowReceivedDamage(int value, bool magic) =>
        Show(value, magic ? ReceivingMagicDamageColor : ReceivingPhysicalDamageColor);

    public void ShowHealing(int value) => Show(value, HealingColor);

    /// <summary>
    /// Read once per number, which then keeps that starting point even if the unit walks on.
    /// </summary>
    public Vector3 GetStartWorldPos() => (TargetTransform ?? Node.Parent!).Position + Correction;

    private void Show(int value, Color color)
    {
        // Zero and negative values show nothing. Grow is asked only when no number is hidden, so
        // with 35 still showing the next is dropped.
        if (value <= 0 || (FloatingTextPool.Find(static number => !number.Node.IsActiveSelf) ?? Grow()) is not { } free)
            return;

        free.Node.SetActive(true);
        free.Init(value, color, GetStartWorldPos());
    }

    private FloatingTextBehaviour? Grow()
    {
        if (FloatingTextPool.Count >= PoolSize)
            return null;

        FloatingTextPool.Add(FloatingTextPrefab.Instantiate(Node));
        return FloatingTextPool[^1];
    }
}
