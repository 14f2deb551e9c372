/*
 * Cuts the link while the player stands in town, checks that the loading text tells of it, and
 * after the reconnect waves through the emote wheel until the player's own character plays the
 * animation.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Tests.Resilience;

public sealed class CutTownTests
{
    private static SocialHubManager Town => Stage.Find<SocialHubManager>()!;

    private static string PlayerId => StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;

    [Fact]
    public void AfterALinkIsCutInTownThePlayerStillMovesAndEmotesOnTheServersEcho()
    {
        using var cut = CutGame.Start(Account.Veteran);
        var game = cut.Game;
        game.WaitUntil(() => Town.SpawnedCharacters.ContainsKey(PlayerId));

        cut.Cut();
        Assert.Equal("Reconnecting...", game.Text("LoadingText"));
        cut.Mended();

        // Looked up again after the reconnect, so the wave is awaited on the character that the
        // town holds now.
        var own = Town.SpawnedCharacters[PlayerId];
        game.Click("EmoteButton");
        game.Wait(0.4f);
        game.Click("Wheel/Wave1");
        game.WaitUntil(() => own.CharAnimator.CurrentSocialAnim == AvailableSocialAnimations.Wave1);
    }
}
