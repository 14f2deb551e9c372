/*
 * Plays one battle of each mode in Battles to its end and compares a single number from before and
 * after. Begin enters the battle, Measure reads the number, LoseAnswerTo arms the loss for the
 * call named in Submit, Finish ends the battle so that the result is sent, and Mended waits for
 * the link. The loss has to be armed before Finish, or the first answer would be heard and nothing
 * would be repeated. The game is shared through StaticManager and BattleManager, so these are read
 * only while a CutGame is running.
 */
using BrinServer;
using Thranvale.Art.Places;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Resilience;

/// <summary>
/// A battle whose result the server accepted, but whose answer was lost with the link: the result is submitted again
/// after the reconnect, the player sees the results with no error, and the battle pays once.
/// </summary>
public sealed class CutBattleTests
{
    public sealed record Battle(
        string Name,
        Account Account,
        string Submit,
        Action<Driver> Begin,
        Action<Driver> Finish,
        Func<CutGame, long> Measure,
        long Change
    )
    {
        /// <summary>
        /// The test runner labels a case by its argument's text, so a failure reads "arena" rather
        /// than a list of all the record's members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Expedition and arena are measured on the server's account, raid and bastion on the guild
    /// state that the client holds. There a missing guild, raid or entry for the player counts as
    /// 0, so a first result moves the number from 0 to 1.
    /// </summary>
    public static TheoryData<Battle> Battles =>
        [
            new(
                "expedition",
                Account.Veteran,
                nameof(IServerRPC.SubmitExpeditionResultsAsync),
                game => game.StartExpedition(0),
                game => game.FinishExpedition(300),
                cut => cut.OnServer(call => call.Account.Progress.PersistentProgress.Expendition.MapProgress.Count),
                0
            ),
            new(
                "arena",
                Account.Veteran,
                nameof(IServerRPC.SubmitPVPBattleResultsAsync),
                game =>
                {
                    game.OpenArena();
                    game.EnterArena();
                },
                game =>
                {
                    var battle = BattleManager.Current!;
                    // One blow far beyond ordinary health for each opponent ends the fight at
                    // once, so that the result is submitted without playing it out.
                    foreach (var unit in battle.TeamB)
                        unit.ReceiveDamage(10_000_000, magicDmg: false, showNum: false, battle.TeamA[0], melee: true);
                    game.WaitUntil(() => game.IsShown("Arenas/BattleResultsPanel"), 60);
                },
                cut => cut.OnServer(call => call.Account.Card.Rating),
                25
            ),
            new(
                "raid",
                Account.Veteran,
                nameof(IServerRPC.SubmitRaidResultsAsync),
                game =>
                {
                    game.JoinGuild();
                    game.EnterRaid(Lair.Demon, teammates: 5, health: 1500, stages: 1);
                },
                game => game.FinishRaid(),
                _ => State.Guild.Value?.Raid?.UserProgress.GetValueOrDefault(OwnId) ?? 0,
                1
            ),
            new(
                "bastion",
                GuildJourneys.Guildsman,
                nameof(IServerRPC.SubmitBastionDefenseResultsAsync),
                game =>
                {
                    game.OpenGuild();
                    game.StartBastionDefense(1, 2);
                    game.WaitUntil(() => GuildJourneys.Defence is { DungeonBegun: true }, 60);
                },
                game => game.FinishBastionDefense(),
                _ => State.Guild.Value?.BastionDefence?.UserProgress.GetValueOrDefault(OwnId) ?? 0,
                1
            ),
        ];

    [Theory]
    [MemberData(nameof(Battles))]
    public void ABattleWhoseAcceptedResultWasNotHeardIsShownAndPaidOnce(Battle battle)
    {
        using var cut = CutGame.Start(battle.Account);
        battle.Begin(cut.Game);
        // Read after Begin, so that whatever entering the battle changes is not counted as part of
        // its pay.
        var before = battle.Measure(cut);

        cut.LoseAnswerTo(battle.Submit);
        battle.Finish(cut.Game);
        cut.Mended();

        // An arena rating of 1000 must now be 1025: 1000 would mean that the result was lost, 1050
        // that it was paid twice.
        Assert.Equal(before + battle.Change, battle.Measure(cut));
        Assert.Empty(State.ErrorText.Text);
        Assert.Equal(cut.OnServer(call => call.Account.Wallet.Coins), State.Wallet.Value.Coins);
    }

    private static StaticManager State => StaticManager.Instance;

    private static string OwnId => State.LoggedUser.Value.PublicDets.PublicId;
}
