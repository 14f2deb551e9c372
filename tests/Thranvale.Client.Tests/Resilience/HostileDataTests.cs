/*
 * Walks a player with hostile names through the town, the character screen, the guild and the
 * mailbox. On each screen AssertClean audits the labels, and then the text is read to see that its
 * tags stand there as plain characters and that its end was cut. The audit has to come first,
 * because it is what fits the labels.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Resilience;

/// <summary>Markup, very long text and numbers at their limits, in every name that the server sends.</summary>
public sealed class HostileDataTests
{
    private const string CharName = "CharScreen/ContentContainer/Character/Holder/Equipment/Panel/Name";
    private const string GuildName = "Content/Guild/GuildMain/Scroll View/Viewport/Content/Panel/Name";
    private const string Letter = "MailBox/Letters/Content/Mail(Clone)/InfoPanel/Title";

    [Fact]
    public void EveryHostileNameIsShownAsWrittenAndCutShortWhereItWouldNotFit()
    {
        using var game = Driver.Start(Hostile.Player);
        var town = Stage.Find<SocialHubManager>()!;
        // Waits for other characters besides the player's own, as their name plates are searched
        // below.
        game.WaitUntil(() => town.SpawnedCharacters.Count > 2);
        Hostile.PushChat(game);
        game.Click("Chat/Panel/Expand");
        game.Wait(1);
        AssertClean(game);
        Assert.Contains(town.SpawnedCharacters.Values, avatar =>
            avatar.NamePlate.NameText.PlainText.StartsWith("<size=40>") && Cut(avatar.NamePlate.NameText.PlainText)
        );
        game.Click("Chat/Panel/Expand");

        game.OpenCharScreen();
        AssertClean(game);
        AssertShownAsWritten(game.Text(CharName));
        // Only the label is shortened: the client's state still holds the whole name.
        Assert.Equal(Hostile.Long, StaticManager.Instance.LoggedUser.Value.PublicDets.DisplayName);
        game.Click("Town");
        game.WaitForScene();

        game.OpenGuild();
        Hostile.PushGuild(game);
        AssertClean(game);
        AssertShownAsWritten(game.Text(GuildName));

        game.Click("MainPanel/Close");
        game.Wait(1);
        game.Click("RPGHUBButtons/MailBox");
        game.Wait(1);
        AssertClean(game);
        AssertShownAsWritten(game.Text(Letter));
    }

    /// <summary>
    /// Needs both signs: the ellipsis at the end, and fewer characters than the full text, so that
    /// an ellipsis added to the whole name does not pass.
    /// </summary>
    private static bool Cut(string shown) => shown.EndsWith('\u2026') && shown.Length < Hostile.Long.Length;

    private static void AssertShownAsWritten(string shown)
    {
        Assert.StartsWith("<size=40><color=red>", shown);
        Assert.True(Cut(shown), shown);
    }

    /// <summary>The audit also fits every shown label to its box, which is when a long line is cut.</summary>
    private static void AssertClean(Driver game) => Assert.Empty(game.Audit());
}
