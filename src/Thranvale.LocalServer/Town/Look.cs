using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Town;

/// <summary>
/// How someone in a hub looks to others: copies of their card and hero, taken as they arrive and again whenever their
/// account changes. A look is replaced, never edited, so answers and pushes may share it.
/// </summary>
internal sealed record Look(PublicDetails Card, ArenaCharacter Hero)
{
    public static Look Of(Account account) => new(account.Card.Copy(), account.Hero.Copy());

    public SocialCharData Entry(UpdateCharPosition? position) =>
        new()
        {
            CharPosition = position,
            Details = Card,
            Character = Hero,
        };
}

/// <summary>Tells the town of each committed change to an account, so that the looks it keeps stay true.</summary>
internal sealed class Looks(Action<string, Account> changed) : Index<Account>
{
    protected override void Committed(string key, Account? document)
    {
        if (document is not null)
            changed(key, document);
    }
}
