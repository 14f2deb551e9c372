namespace Thranvale.Engine.UI;

/// <summary>A choice of one of a list, by index.</summary>
/// <param name="buildList">Builds the canvas that offers the options. Its entries call <see cref="Choose"/>.</param>
public sealed class Dropdown(Func<Dropdown, Widget> buildList) : ValueControl<int>(0)
{
    private Widget? list;

    /// <summary>The player chose the option that was chosen already. The list is still open.</summary>
    public event Action? ChosenAgain;

    public bool IsOpen => list is not null;

    public IReadOnlyList<Option> Options
    {
        get;
        set
        {
            field = value;
            SetWithoutNotify(Value);
        }
    } = [];

    public Option? Chosen => Value < Options.Count ? Options[Value] : null;

    public void Choose(int index)
    {
        if (index == Value)
            ChosenAgain?.Invoke();
        else
            Value = index;
        Close();
    }

    public void Close()
    {
        list?.DestroyNow();
        list = null;
    }

    protected override void OnClick() => list ??= Node.Scene!.Add(buildList(this));

    protected override int Constrain(int value) => Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));

    protected override void OnDisable()
    {
        base.OnDisable();
        list?.Destroy();
        list = null;
    }

    public sealed record Option(string Text, Sprite? Picture = null);
}
