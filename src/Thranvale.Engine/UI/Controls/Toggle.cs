namespace Thranvale.Engine.UI;

public sealed class Toggle() : ValueControl<bool>(false)
{
    /// <summary>One of a set, like a tab: a click only turns it on, and turns off the toggles beside it.</summary>
    public bool IsExclusive { get; set; }

    protected override void OnClick()
    {
        foreach (var sibling in IsExclusive ? Node.Parent!.Children : [])
        {
            if (sibling != Node)
                sibling.Get<Toggle>()?.Value = false;
        }
        Value = IsExclusive || !Value;
    }
}
