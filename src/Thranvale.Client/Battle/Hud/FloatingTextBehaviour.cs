using System.Globalization;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>One pooled number that pops up, rises and fades. Hidden means free.</summary>
public sealed class FloatingTextBehaviour : WorldWidget
{
    private const float PunchSeconds = 0.3f;
    private const float Punch = 1.2f;
    private const float Rise = 80;

    public Label LabelField = null!;
    public float AnimationTime = 1;
    public Vector3 StartingWorldPosition;

    private float age;

    /// <summary>Show it first.</summary>
    public void Init(int value, Color color, Vector3 startWorldPos)
    {
        (LabelField.Text, LabelField.Color) = (value.ToString(CultureInfo.InvariantCulture), color);
        (StartingWorldPosition, age) = (startWorldPos, 0);
        Show();
    }

    // By hand and not by tweens: a great battle shows hundreds of these a second.
    protected override void OnLateFrame()
    {
        age += Time.Delta;
        if (age < PunchSeconds + AnimationTime)
            Show();
        else
            Node.SetActive(false);
    }

    private void Show()
    {
        var gone = Ease.OutQuad.At(Maths.InverseLerp(PunchSeconds, PunchSeconds + AnimationTime, age));
        var swell = 1 + Punch * MathF.Sin(Maths.InverseLerp(0, PunchSeconds, age) * MathF.PI) / 2;
        (LabelField.Color, LabelField.Widget.AnchoredPosition) = (
            LabelField.Color.WithAlpha(1 - gone),
            Vector2.UnitY * Rise * gone
        );
        Follow(StartingWorldPosition, Vector3.Zero, swell);
    }
}
