/*
 * Places six stars on a ring around the widget's centre, then grows and fades the whole ring each
 * time the widget is enabled, switching it off at the end so that the next activation plays it
 * again.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A burst of sparks over the anvil that plays from its start whenever it is shown, then hides itself.</summary>
public sealed class ForgeSpark : Component
{
    private const float Seconds = 0.7f;

    private OpacityGroup group = null!;

    public static Widget Build(string name, float turn)
    {
        var spark = new ForgeSpark();
        var rays = new Widget[6];
        for (var i = 0; i < rays.Length; i++)
        {
            // The turn is a fraction of a full circle: with turn 0 and i = 3 the angle is half a
            // circle, which puts the star at 0.08 across and 0.5 down.
            var angle = (turn + i / (float)rays.Length) * MathF.Tau;
            rays[i] = Kit.Icon(Glyphs.Star, 28 + 10 * (i % 2))
                .Tinted(i % 2 == 0 ? Theme.Primary : Theme.Text)
                .Anchor(0.5f + 0.42f * MathF.Cos(angle), 0.5f + 0.42f * MathF.Sin(angle));
        }
        return new Widget(name)
            .Fill()
            .With(spark.group = new OpacityGroup { BlocksPointer = false })
            .Holding(rays)
            .With(spark)
            .Hidden();
    }

    protected override void OnEnable()
    {
        // Tweens left from an interrupted run would go on changing scale and alpha, and their
        // completion would hide the new burst early.
        Tween.KillAll(this);
        group.Alpha = 1;
        Node.LocalScale = new Vector3(0.6f);
        Tween
            .Sequence(this)
            .At(0, Node.ScaleTo(1.3f, Seconds).Eased(Ease.OutCubic))
            .At(0.2f, group.FadeTo(0, Seconds - 0.2f))
            .OnComplete(() => Node.SetActive(false));
    }
}
