/*
 * Fills a new account in place through the server call that carries it, and hands nothing back.
 * Prepare makes the hero first, since the loadout, the arena gear and the titles are read from the
 * account after it, then adds levels, spare items, money and campaign progress. Enlist is a
 * separate step that Prepare does not take.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;

namespace Thranvale.Playtest.Driving;

/// <summary>Turns a new account into one that has played for long. Hand it to <c>GameServer.Prepare</c>.</summary>
public static class Veteran
{
    private const int Level = 30;
    private const int UnspentPoints = 2;
    private const int SpareItems = 24;
    private const int ExpeditionsCleared = 17;

    /// <summary>The Oakheart Wardens, a guild of residents.</summary>
    private const string Guild = "OAK";

    public static void Prepare(Call call)
    {
        var account = call.Account;
        // The fixed seed makes the same draws on each run, for the hero and then the spare items,
        // so a draw added early changes those after it.
        var random = new Random(Level);
        // The hero is made for level 28 and the account then set to 30.
        var maker = new HeroMaker(ArenaCharacter.CharacterClasses.Warrior, Level - UnspentPoints, random);
        account.Hero = maker.Make(account.Card, male: true);
        account.KeepLoadout();
        Levels.Set(account, Level);
        Levels.Gain(account, account.Level.ExperienceNeeded / 3);
        (account.Card.DisplayName, account.Card.Rating) = ("Halvard", 1200);
        account.Card.SelectedTitle = account.Inventory.Titles[^1];

        // This replaces the whole list, so it must come before the spares are added.
        account.Inventory.Arena.Gear = [.. account.Hero.EquipedGear.WornItems()];
        for (var spare = 0; spare < SpareItems; spare++)
        {
            // The remainder starts again at 0 when it reaches Legendary's number, so rarities
            // climb from Common in a repeating cycle.
            var rarity = ItemRarity.Common + spare % (int)ItemRarity.Legendary;
            account.AddGear(new ItemMaker(Levels.TierAt(Level) - random.Next(2), rarity, random).Any());
        }

        account.Wallet = new() { Coins = 250_000, Diamonds = 2_500 };
        (account.Inventory.AutoBattleTokens, account.Inventory.SynergyTokens) = (25, 120);
        foreach (var material in Enum.GetValues<Material>())
            account.Inventory.UpgradeMaterials.AddMaterial(
                (int)material,
                Materials.Plain.Contains(material) ? 400 : 40
            );
        // Writes keys 0 to 16.
        for (var expedition = 0; expedition < ExpeditionsCleared; expedition++)
            account.Progress.PersistentProgress.Expendition.MapProgress[expedition] = 0;
    }

    /// <summary>Makes the player a Captain of a guild of residents, unless they serve in a guild already.</summary>
    public static void Enlist(Call call)
    {
        if (call.Account.Card.GuildName is not { Length: > 0 })
            GuildEnlistment.Join(call, Guild, GuildData.GuildMember.GuildMemberRank.Captain);
    }
}
