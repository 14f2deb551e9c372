/*
 * Checks the people of a fresh world: the new hero, the residents that the server adds, and how
 * experience turns into levels. The tests sign in through ServerTest and use Server.Prepare to
 * reach stored accounts directly, where no client call would do. Residents are judged by saving
 * their builds through a real player's account, so they answer to the same rules as a player.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;

namespace Thranvale.LocalServer.Tests.Content;

public sealed class PopulationTests : ServerTest
{
    [Fact]
    public async Task ANewHeroHasWhatTheTutorialAsksFor()
    {
        var first = (await SignInAsync()).First;
        var (hero, inventory) = (first.Character!, first.Inventory!);

        Assert.True(
            hero is { Appearance.SelectedSkinId: -1, Skills.UnspentPoints: 1, BaseAttributes.UnspentPoints: 1 }
        );
        // The first item in the bags has to be left unequipped, while the main hand must count as
        // in use.
        Assert.False(hero.IsEquipped(inventory.Arena.Gear[0]));
        Assert.True(inventory.Arena.IsItemUsedInLoadout(hero.EquipedGear.MainHand));
        Assert.True(first.Wallet!.Diamonds >= inventory.RenameCost);
        // The row's place matters here: Frostbolt has to come first in the table, open to a hero
        // with no points spent.
        Assert.True(
            first.Configurations!.Arena.ArenaSkillData[0]
                is { SkillId: 101, SkillName: "Frostbolt", RequiredSkillId: -1, RequiredPointsInClass: 0 }
        );
    }

    [Fact]
    public async Task EveryResidentIsAHeroThatAPlayerCouldHaveBuilt()
    {
        var client = await SignInAsync();
        List<Account> residents = [];
        // The list is filled inside the callback and read after it, so this relies on Prepare
        // having run the callback by the time it returns.
        Server.Prepare(Token, call => residents = [.. call.Documents.All<Account>().Where(one => one.IsResident)]);

        Assert.Equal(GameContent.Residents.Count, residents.Count);
        Assert.Equal(
            GameContent.Residents.Count(resident => resident.Guild is not null),
            GameContent.Guilds.Sum(guild => guild.Members.Count())
        );
        foreach (var resident in residents)
        {
            // The player is put at the resident's level first, so that the save has the same
            // number of points to spend.
            Server.Prepare(Token, call => Levels.Set(call.Account, resident.Level.Level));
            var saved = await client.Server.SaveAsync(
                new() { Skills = resident.Hero.Skills, BaseAttributes = resident.Hero.BaseAttributes }
            );
            // The class that comes back must match the resident's card, and zero unspent points
            // shows that the build uses up its level exactly.
            Assert.Equal(
                (resident.Card.Class, 0),
                (saved!.Character.CharacterClass, saved.Character.Skills.UnspentPoints)
            );
        }
    }

    /// <summary>
    /// In the third row 56,027 experience lifts level 49 to 50, fills paragon level 1 and leaves 7.
    /// In the last, both tracks stop at 50 and nothing is left over.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 1, 99, 1, 0)]
    [InlineData(1, 275, 3, 5, 1, 0)]
    [InlineData(49, 26_020 + 30_007, 50, 0, 2, 7)]
    [InlineData(50, 100_000_000, 50, 0, 50, 0)]
    public void ExperienceCarriesOverIntoLevelsAndThenParagonLevels(
        int start,
        int gained,
        int level,
        int inLevel,
        int paragon,
        int inParagon
    ) => Server.Prepare(Token, call =>
        {
            var account = call.Account;
            Levels.Set(account, start);
            Assert.False(Levels.Gain(account, 1));
            // Gain tells whether a level of either kind was reached. Paragon starts at 1, so the
            // sum starts at start + 1: the third row goes from 50 to 52 and expects true, the
            // first stays at 2 and expects false.
            Assert.Equal(level + paragon > start + 1, Levels.Gain(account, gained - 1));

            var reached = account.Level;
            Assert.Equal(
                (level, inLevel, paragon, inParagon),
                (reached.Level, reached.ExperienceInLevel, reached.ParagonLevel, reached.ParagonExperienceInLevel)
            );
            // At the cap of 50 the experience needed reads -1, on each track separately.
            Assert.Equal(
                (level == 50, paragon == 50),
                (reached.ExperienceNeeded == -1, reached.ParagonExperienceNeeded == -1)
            );
            // Paragon levels past the first add attribute points but no skill points: level 50
            // with paragon 2 gives 50 and 51.
            Assert.Equal(
                (level, level + paragon - 1),
                (account.Hero.Skills.TotalPoints, account.Hero.BaseAttributes.TotalPoints)
            );
        });
}
