namespace Thranvale.Engine.UI;

public sealed class Toggle() : ValueControl<bool>(false)
{
    /// <summary>One of a set, like a tab: a click only turns it on, and being on turns off the toggles beside it.</summary>
    public bool IsExclusive { get; set; }

    protected override void OnClick() => Value = IsExclusive || !Value;

    protected override void OnValueSet()
    {
        if (!IsExclusive || !Value || Node?.Parent is not { } parent)
            return;

        foreach (var sibling in parent.Children.ToArray())
        {
            if (sibling != Node && sibling.Get<Toggle>() is { IsExclusive: true } other)
                other.Value = false;
        }
    }
}
