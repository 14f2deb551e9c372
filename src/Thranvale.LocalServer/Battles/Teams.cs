using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Catalog;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.LocalServer.Battles;

/// <summary>The player's side of a battle: their own hero, then two teammates.</summary>
internal static class Teams
{
    private const int Teammates = 2;

    private static readonly Class[] Hireable = Hirelings.Classes;

    /// <summary>
    /// Guildmates that were asked for come first, then hired heroes of the classes asked for; a class of 0, or one
    /// that is no class, is drawn at random. Hired heroes carry no public card.
    /// </summary>
    public static ArenaCharacter[] Party(Call call, List<string>? publicIds, List<Class>? classes)
    {
        Refusal.Unless(
            publicIds is not { Count: > Teammates } && classes is not { Count: > Teammates },
            "A party holds two teammates."
        );
        var account = call.Account;
        var team = new List<ArenaCharacter> { account.Hero };
        foreach (var id in (publicIds ?? []).Distinct())
        {
            if (team.Count > Teammates)
                break;
            if (id != account.Id && Guildmate(call, id) is { } mate)
                team.Add(mate.Hero);
        }
        foreach (var wanted in classes ?? [])
        {
            if (team.Count > Teammates)
                break;
            team.Add(Mercenary(call, wanted, account.Level.Level));
        }
        while (team.Count <= Teammates)
            team.Add(Mercenary(call, 0, account.Level.Level));
        return [.. team];
    }

    /// <summary>The hireling of a class and level is always the same hero, as a regular of the hiring hall would be.</summary>
    public static ArenaCharacter Mercenary(Transaction world, Class wanted, int level)
    {
        var heroClass = Array.IndexOf(Hireable, wanted) >= 0 ? wanted : world.Random.Pick(Hireable);
        var regular = new Random((int)heroClass * 1000 + level);
        var hero = new HeroMaker(heroClass, level, regular).Make(new PublicDetails(), regular.Next(2) == 0);
        hero.PublicDets = null!;
        return hero;
    }

    /// <summary>Only a player of the same guild may be taken along.</summary>
    private static Account? Guildmate(Call call, string id) =>
        call.Account.Card.GuildName is { Length: > 0 } guild
        && call.Documents.Find<Account>(id) is { } mate
        && mate.Card.GuildName == guild
            ? mate
            : null;
}
