namespace Thranvale.Engine.UI;

/// <summary>A number chosen along its widget's width.</summary>
public sealed class Slider() : ValueControl<float>(0), IDragHandler
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>How far along it the value is, from 0 to 1.</summary>
    public float Fraction => Maths.InverseLerp(Min, Max, Value);

    public override void OnPress(Vector2 position)
    {
        base.OnPress(position);
        OnDrag(position, default);
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (IsUsable)
            Value = Maths.Lerp(Min, Max, Widget.FromScreen(position).X / Widget.Size.X);
    }

    protected override float Constrain(float value) =>
        Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
}
