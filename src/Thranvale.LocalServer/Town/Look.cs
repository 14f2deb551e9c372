using BrinServer;
using Thranvale.LocalServer.Accounts;

namespace Thranvale.LocalServer.Town;

/// <summary>
/// How someone looks to others, in a hub or in a guild's lists: copies of their card and hero, taken afresh once their
/// account has changed. A look is replaced, never edited, so answers and pushes may share it.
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
