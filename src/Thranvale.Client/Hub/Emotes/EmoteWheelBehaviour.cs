using Thranvale.Engine.UI;
using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Hub;

/// <summary>
/// A button that opens a wheel of emotes. The chosen one goes to the server, and plays, on the player's own avatar
/// too, only when the server relays it, so that everyone in the hub sees it at about the same time.
/// </summary>
public sealed class EmoteWheelBehaviour : Component
{
    private const float ScaleSeconds = 0.3f;
    private const float FadeSeconds = 0.2f;

    public OpacityGroup Wheel = null!;
    public Widget MainButton = null!;
    public Sequence? OpenSeq;
    public Sequence? CloseSeq;
    public int CenterX = -250;
    public bool IsOpen;

    public void OnMainButton()
    {
        if (IsOpen)
            CloseWheel();
        else
            OpenWheel();
        IsOpen = !IsOpen;
    }

    /// <summary>A dance or a cheer is one of its kind, chosen by chance.</summary>
    public void OnEmote(int emoteVal)
    {
        List<int> candidates = (AvailableSocialAnimations)emoteVal switch
        {
            AvailableSocialAnimations.Dance1 =>
            [
                emoteVal,
                (int)AvailableSocialAnimations.Dance2,
                (int)AvailableSocialAnimations.Dance3,
            ],
            AvailableSocialAnimations.Cheer1 => [emoteVal, (int)AvailableSocialAnimations.Cheer2],
            _ => [emoteVal],
        };
        OnMainButton();
        if (Stage.Find<SocialHubManager>() is not { } hub)
            return;

        var chosen = candidates.GetRandomUniqueElements(1)[0];
        hub.UdpNetworkManager.Send(new UpdateCharEmoteRequest { AnimId = chosen });
    }

    public void OpenWheel() => OpenSeq = Animate(from: 0, to: 1, buttonFrom: 0, buttonTo: CenterX);

    public void CloseWheel() => CloseSeq = Animate(from: 1, to: 0, buttonFrom: CenterX, buttonTo: 0);

    protected override void OnStart() => CloseWheel();

    private Sequence Animate(float from, float to, float buttonFrom, float buttonTo)
    {
        OpenSeq?.Kill();
        CloseSeq?.Kill();
        Wheel.Node.LocalScale = new Vector3(from);
        Wheel.Alpha = from;
        MainButton.AnchoredPosition = MainButton.AnchoredPosition with { X = buttonFrom };
        Wheel.BlocksPointer = to > 0;
        return Tween
            .Sequence(this)
            .Then(Wheel.Node.ScaleTo(to, ScaleSeconds))
            .With(Wheel.FadeTo(to, FadeSeconds))
            .With(MainButton.SlideTo(MainButton.AnchoredPosition with { X = buttonTo }, FadeSeconds));
    }
}
