namespace Thranvale.Client.Screens;

/// <summary>Shows a news letter when the town opens.</summary>
public sealed class NewsPanelUI : Component
{
    public void Init(NewsMail letter) { }
}
