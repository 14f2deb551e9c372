/*
 * Draws a unit's health and fades it away again. SetHealth stores the new values and resets
 * sinceChange to 0; from then on OnLateFrame adds the frame time, and Show derives the opacity,
 * the trail and the position, using that one clock for the first two.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>The bar over a unit. It shows for two seconds after each change, with a trail for what was just lost.</summary>
public sealed class HealthBarBehaviour : WorldWidget
{
    private const float TrailSeconds = 0.5f;
    private const float LingerSeconds = 2;
    private const float FadeSeconds = 0.6f;
    private const float DeathLingerSeconds = 0.5f;
    private const float DeathFadeSeconds = 0.5f;

    /// <summary>The bar's parent unless set.</summary>
    public Node? TargetToFollow;

    public Vector3 Correction;
    public Color AllyColor = Theme.Good;
    public Color EnemyColor = Theme.Bad;
    public OpacityGroup CanvGroup = null!;
    public Box HealthBar = null!;
    public Box DamageBar = null!;
    public float CurrentHealth;
    public float MaxHealth;
    public bool Inited;

    /// <summary>
    /// Infinity stands for a change long past, so a fresh bar is fully faded.
    /// </summary>
    private float sinceChange = float.PositiveInfinity;
    private float trailFrom = 1;

    public void Init(float maxHealth, bool ally)
    {
        (CurrentHealth, MaxHealth, Inited, sinceChange) = (maxHealth, maxHealth, true, float.PositiveInfinity);
        SetTeam(ally);
        Show();
    }

    public void SetTeam(bool ally) => HealthBar.Color = ally ? AllyColor : EnemyColor;

    public void SetHealth(float currentHealth, float maxHealth)
    {
        HealthBar.FillAmount = currentHealth / maxHealth;
        // Must run before CurrentHealth is overwritten. After a gain the trail jumps to the new
        // fill; otherwise it starts from where it stands, so quick hits run together: with the
        // trail at 0.9, a hit down to 0.6 makes it shrink from 0.9.
        trailFrom = currentHealth > CurrentHealth ? HealthBar.FillAmount : DamageBar.FillAmount;
        (CurrentHealth, MaxHealth, sinceChange) = (currentHealth, maxHealth, 0);
        Show();
    }

    protected override void OnLateFrame()
    {
        sinceChange += Time.Delta;
        // At opacity 0 the work stops until SetHealth calls Show itself.
        if (Inited && CanvGroup.Alpha > 0)
            Show();
    }

    private void Show()
    {
        var (linger, fade) = CurrentHealth > 0 ? (LingerSeconds, FadeSeconds) : (DeathLingerSeconds, DeathFadeSeconds);
        CanvGroup.Alpha = 1 - Progress(linger, fade);
        DamageBar.FillAmount = float.Lerp(trailFrom, HealthBar.FillAmount, Progress(0, TrailSeconds));
        // The trail catches up after 0.5 seconds, no later than either linger ends, so nothing is
        // cut off.
        DamageBar.Enabled = sinceChange < linger;
        Follow((TargetToFollow ?? Node.Parent!).Position, Correction);
    }

    /// <summary>
    /// Eased from 0 to 1: 2.3 seconds after a change to a living unit, the fade is halfway in time,
    /// the ease gives 0.75 and the opacity is 0.25.
    /// </summary>
    private float Progress(float delay, float seconds) =>
        Ease.OutQuad.At(Maths.InverseLerp(delay, delay + seconds, sinceChange));
}
