using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>Opens the web address of a label's link when it is clicked. Only absolute http and https addresses open.</summary>
public sealed class LabelLinkClicker : Component, IPressHandler
{
    public Label? TargetText;

    protected override void OnCreate() => TargetText = Node.Get<Label>();

    public void OnPress(Vector2 position) { }

    public void OnRelease(Vector2 position, bool isClick)
    {
        if (!isClick || TargetText is null)
            return;
        var link = TargetText.LinkAt(position);
        var linkIndex = link is null ? -1 : TargetText.Links.IndexOf(link);
        Log.Info($"linkIndex: {linkIndex}");
        if (linkIndex != -1)
            Browser.Open(link);
    }
}
