using Thranvale.Client.Net;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Redeems the gift codes that a link carries, as soon as the player is in the town. The rewards arrive as mail, so
/// nothing is shown here.
/// </summary>
public sealed class DeepLinkManager : InstancedManager<DeepLinkManager>
{
    public const string RedeemCodesParameter = "redeemCodes";
    private const string NoLink = "[none]";

    /// <summary>The link that waits for the next visit to the town; reading it consumes it.</summary>
    public string? DeepLinkURL { get; private set; }

    public void onDeepLinkActivated(string url) => DeepLinkURL = url;

    public void OnRPGHub()
    {
        if (DeepLinkURL is not { } link)
            return;
        DeepLinkURL = null;
        foreach (var codes in CodesIn(link))
            RedeemCodes(codes);
    }

    /// <summary>
    /// The values of the link's gift-code parameters, in order. A link is read as it stands: its codes are neither
    /// decoded nor trimmed, and only the query up to a second "?" counts.
    /// </summary>
    public static IEnumerable<string> CodesIn(string link)
    {
        if (link.Split('?') is not [_, var query, ..])
            yield break;
        foreach (var parameter in query.Split('&'))
        {
            if (parameter.Split('=') is [RedeemCodesParameter, var codes, ..])
                yield return codes;
        }
    }

    /// <summary>Every code is sent, the empty ones too; the server tells a bad code from a good one.</summary>
    public void RedeemCodes(string codesString)
    {
        foreach (var code in codesString.Split(','))
            _ = NetworkManager.Server.RedeemCodeAsync(code).OrDefault();
    }

    protected override void OnCreate()
    {
        Stage.ActiveSceneChanged += OnSceneChange;
        DeepLinks.Service.Activated += onDeepLinkActivated;
        var launch = DeepLinks.Service.LaunchAddress;
        DeepLinkURL = string.IsNullOrEmpty(launch) ? NoLink : launch;
    }

    protected override void OnDestroy()
    {
        Stage.ActiveSceneChanged -= OnSceneChange;
        DeepLinks.Service.Activated -= onDeepLinkActivated;
    }

    private void OnSceneChange(Scene previous, Scene next)
    {
        if (QUENSceneManager.Instance.ActiveSceneCategory == QUENSceneManager.QUENSceneCategories.RPGHub)
            OnRPGHub();
    }
}
