using BrinServer;
using Thranvale.LocalServer.Accounts;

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
