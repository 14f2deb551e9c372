/*
 * Plays the tutorial chains by clicks, as a player would. Pending first writes the preferences so
 * that a single chain is waiting, the test then opens the screen that starts it, and Follow
 * answers the steps one after another. Each step has to find its control within StepPatience, so a
 * stalled chain fails at the step concerned. After the last step no tutorial may be playing, so a
 * step missing from a list fails too.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;
using static BrinServer.Constants.PlayerPrefs.Tutorial;

namespace Thranvale.Client.Tests.Integrations;

public sealed class FeatureTutorialTests
{
    /// <summary>A step may wait for a side panel to slide in, but not for much more.</summary>
    private const float StepPatience = 1.5f;

    private const string Guild = "Content/Guild/GuildMain/Scroll View/Viewport/Content";

    public static TheoryData<string> Chains =>
        ["expeditions", "arena", "guilds", "chat", "guild", "forge", "synergies", "paragon", "warband"];

    [Theory]
    [MemberData(nameof(Chains))]
    public void EachChainIsPlayedToItsEndByClicks(string chain)
    {
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = Account.Veteran.With(call =>
                {
                    // The level is set before the game starts, so the chain already finds it
                    // reached on arrival in the town.
                    if (chain == "guilds")
                        Levels.Set(call.Account, 10);
                    if (chain == "paragon")
                        Levels.Set(call.Account, GameContent.Configuration.Arena.MaxNormalLevels);
                }),
                Prepare = _ => Pending(chain),
            }
        );
        game.ReachTown();
        switch (chain)
        {
            case "expeditions":
                Follow(game, "", "", "RPGHUBButtons/Expeditions", "", Shown, "", "", "");
                // The salvage options sit low on the panel, where the advisor's words would hide them.
                AssertWordsClearOfTarget(game);
                // The list is split around the check above, which needs the salvage step still
                // open. Follow simply carries on from the step that is showing.
                Follow(game, "", "");
                Follow(game, "Content/VentureForthButton");
                game.WaitUntil(() => game.IsShown("ExpeditionWorldManager"), 30);
                break;
            case "arena":
                Follow(game, "RPGHUBButtons/PvP", "", "", "", "Content/PvP/Arenas/MediumButton");
                game.WaitUntil(() => BattleManager.Current is { TeamA.Length: > 0 }, 30);
                break;
            case "guilds":
                Follow(game, "RPGHUBButtons/Guild", "", "");
                // Pending set this counter to 4, and one showing of the chain takes it down to 3.
                // The other chains start from 1.
                Assert.Equal(3, Preferences.GetInt(PendingGuildTutorial));
                break;
            case "chat":
                Follow(game, "");
                break;
            case "guild":
                game.OpenGuild();
                // Opening the guild screen without being in a guild must not start the chain, so a
                // guild is founded first.
                Assert.False(TutorialManager.Instance.TutorialPlaying);
                game.Click("Content/Guild/GuildSearch/Panel/CreateGuild");
                game.Type("CreateGuildPanel/Panel/NameField", "Ember Vale");
                game.Click("CreateGuildPanel/Panel/Background/Next");
                game.Click("CreateGuildPanel/Panel/Confirm");
                game.WaitUntil(() => game.IsShown(Guild));
                // The button is pressed twice with a second between, and the four steps are
                // expected only after the second press.
                game.Click("RPGHUBButtons/Guild");
                game.Wait(1);
                game.Click("RPGHUBButtons/Guild");
                Follow(game, "", "", "", "");
                // An entry lying wholly below the screen would have its upper edge at or under
                // zero, so the chain must have brought the events into reach.
                Assert.True(game.Find($"{Guild}/Events").ScreenRect.Max.Y > 0);
                break;
            case "forge":
                game.Click("RPGHUBButtons/Forge");
                Follow(game, "", "", Shown, "", "");
                Assert.True(game.IsShown("Content/Forge/ChangeGear/Holder/ItemDetails/ItemName"));
                break;
            case "synergies":
                game.OpenCharScreen();
                game.Click("TabContainer/Synergies");
                Follow(game, "", "", "");
                break;
            case "paragon":
                game.Click("RPGHUBButtons/Hero");
                Follow(game, "");
                break;
            case "warband":
                // One squad may stand inside the walls, and the advisor stops it at the gate.
                game.EnterWar();
                game.Click("GuildDominionButtons/Warband");
                game.Hire("Knights", 1);
                var gate = DominionJourneys.Gate(game);
                game.Click("GuildDominionUI/MainPanel/Close");
                game.Wait(0.4f);
                game.TapCell(gate);
                game.WaitUntil(() => game.IsShown($"{DominionJourneys.Details}/Move"));
                game.Click($"{DominionJourneys.Details}/Move");
                // The squad must have arrived at the gate before the attack is ordered, because
                // the refusal of that attack is what opens the step followed below.
                game.WaitUntil(() => DominionJourneys.Own(game)?.CellIndex == gate);
                game.TapCell(DominionJourneys.Open(game));
                game.WaitUntil(() => game.IsShown($"{DominionJourneys.Details}/Attack"));
                game.Click($"{DominionJourneys.Details}/Attack");
                Follow(game, "GuildDominionButtons/Warband");
                break;
        }
        game.Wait(0.5f);
        // The pause gives a further step time to appear, so a chain longer than its list is
        // noticed.
        Assert.False(TutorialManager.Instance.TutorialPlaying);
    }

    [Fact]
    public void TheGuildChainStillEndsOnTheEventsWhenItsScreenIsGone()
    {
        using var game = Driver.Start(new DriverOptions { Prepare = _ => Pending("guild") });
        game.ReachTown();
        // The guild is put into the state directly and OnGuild is called without opening the guild
        // screen, so the steps have no controls to point at. Nothing is clicked either: the chain
        // has to pass over them by itself until its last words show.
        StaticManager.Instance.Guild.Value = new() { Name = "Ember Vale" };
        TutorialManager.Instance.OnGuild();

        game.WaitUntil(() => game.IsShown("Speech") && game.Text("Speech").StartsWith("And finally"), 5);
        game.Wait(1);
        Assert.False(TutorialManager.Instance.TutorialPlaying);
    }

    /// <summary>Only the chain under test is pending, as if the others had been seen.</summary>
    private static void Pending(string chain)
    {
        // Comes before the early return, so the paragon chain is silenced for the warband too.
        // When "paragon" is the chain under test, the last line sets it to 1 again.
        Preferences.SetInt(PendingParagonLevelTutorial, 0);
        // The warband's step is shown whenever a march is refused, and waits for nothing.
        if (chain == "warband")
            return;
        // "guilds" has no arm of its own and falls to the last one, as would a misspelt name.
        var key = chain switch
        {
            "expeditions" => PendingExpeditionsTutorial,
            "arena" => PendingArenasTutorial,
            "chat" => PendingChatTutorial,
            "guild" => PendingGuildMainTutorial,
            "forge" => PendingForgeTutorial,
            "synergies" => PendingSynergiesTutorial,
            "paragon" => PendingParagonLevelTutorial,
            _ => PendingGuildTutorial,
        };
        Preferences.SetInt(key, key == PendingGuildTutorial ? 4 : 1);
    }

    private static void AssertWordsClearOfTarget(Driver game)
    {
        game.WaitUntil(() => Stage.Find<TutorialPopUp>() is { HasFoundTarget: true }, StepPatience);
        // Lets the pop-up come to rest, since both rectangles are measured only once.
        game.Wait(0.6f);
        var (words, target) = (game.Find("Speech").ScreenRect, Stage.Find<TutorialPopUp>()!.Target!.ScreenRect);
        Assert.True(words.Intersect(target).IsEmpty, $"the advisor's words {words} hide the step's control {target}");
    }

    /// <summary>A click on the control that the step found by a rule of its own.</summary>
    private const string Shown = "*";

    /// <summary>
    /// Each step must show, with its control found, soon after the click before it. A step is a tap on the words
    /// (empty), a control's path, or <see cref="Shown"/>.
    /// </summary>
    private static void Follow(Driver game, params string[] steps)
    {
        // Each round waits for a pop-up with its control found, gives it 0.6 seconds to settle,
        // and then acts. On a timeout the message names the step that was awaited.
        foreach (var step in steps)
        {
            game.WaitUntil(
                () => Stage.Find<TutorialPopUp>() is { HasFoundTarget: true },
                StepPatience,
                $"the step before {step}"
            );
            game.Wait(0.6f);
            switch (step)
            {
                case "":
                    // A tap at a fixed point, 40% across and 10% along the height, so it does not
                    // depend on a control.
                    game.Click(Screen.Size * new Vector2(0.4f, 0.1f));
                    break;
                case Shown:
                    game.Click(Stage.Find<TutorialPopUp>()!.Target!);
                    break;
                default:
                    game.Click(step);
                    break;
            }
            // Gives the answered pop-up time to go. Without the pause, the next round could take
            // it for the following step and click too early.
            game.Wait(0.3f);
        }
    }
}
