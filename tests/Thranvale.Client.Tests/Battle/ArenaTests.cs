/*
 * Plays arena bouts in a driven engine and checks their outcome, manual casting and the slowing of
 * time. Each test, and each single fight within one, starts its own engine and disposes of it, so
 * that fights do not run into each other.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Modes;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Client.Tests.Battle;

public sealed class ArenaTests
{
    private const float LongestFight = 180;

    public static TheoryData<Class> Classes => [.. Champions.Classes];

    [Fact]
    public void AFightIsHandedOverOnceAndTheSameSeedGivesTheSameFight()
    {
        Assert.Equal(Fight(), Fight());

        static (float Seconds, int Damage) Fight()
        {
            using var game = Driver.StartEngine();
            // Left over on purpose: beginning the bout has to clear it, which the zero below
            // confirms.
            BattleStatsRecorder.RecordDamageDone("from the last battle", 5);
            var (arena, handOvers) = (Bout.Begin(), 0);
            ArenaLoadingManager.Instance.MatchEnded += _ => handOvers++;
            game.WaitUntil(() => arena.MatchEnded, LongestFight);
            // Read before the forfeit and the wait, which would add to the length of the fight.
            var seconds = Time.Now;
            // A forfeit after the end, and two more seconds, must not hand the match over again.
            arena.ForfeitMatch();
            game.Wait(2);

            Assert.Equal((1, 0), (handOvers, BattleStatsRecorder.GetDamageDone("from the last battle")));
            return (seconds, BattleStatsRecorder.GetStats("Home0").TeamDamageDone);
        }
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryClassCanWinAnEvenFight(Class heroClass)
    {
        var rivals = Champions.Classes.Where(other => other != heroClass);

        // One beaten rival is enough. The two companions are the same on both sides, and the
        // rival's number is the seed, so each pairing repeats exactly.
        Assert.Contains(rivals, rival =>
            Wins([heroClass, Class.Warrior, Class.Ranger], [rival, Class.Warrior, Class.Ranger], seed: (int)rival)
        );
    }

    [Fact]
    public void ATapCastsByHandAndHidingTheBarGoesBackToAuto()
    {
        using var game = Driver.StartEngine();
        var manager = Bout.Begin(autoCast: false).TeamA[0].SkillMan;
        var (bar, first) = (manager.SkillUI!, manager.SkillUI!.ActiveSkills[0]);
        // With automatic casting off, three seconds must pass without a skill being used, so the
        // cooldown below can only come from the tap.
        game.Wait(3);
        Assert.DoesNotContain(bar.ActiveSkills, skill => skill.OnCooldown());

        game.Click("MainPanel/Skill0");
        game.WaitUntil(first.OnCooldown, seconds: 2);
        game.Click("Casting/ShowHide");

        Assert.True(manager.AutoCast);
        Assert.Equal(1, Preferences.GetInt("SkillCastingAutoCast"));
    }

    [Fact]
    public void AHeldPointerSlowsTheFight()
    {
        using var game = Driver.StartEngine();
        Bout.Begin();

        game.Press(Screen.Size / 2);
        game.Step();
        Assert.Equal(0.5f, Time.Scale);
        game.Release(Screen.Size / 2);
        game.Step(2);
        Assert.Equal(1, Time.Scale);
    }

    private static bool Wins(Class[] home, Class[] away, int seed)
    {
        using var game = Driver.StartEngine();
        var arena = Bout.Begin(home, away, seed);
        game.WaitUntil(() => arena.MatchEnded, LongestFight);
        // The match also ends when the home side loses, so a win is read from the dead of the away
        // side.
        return arena.TeamB.All(unit => unit.Dead);
    }
}
