using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Battles;
using Thranvale.LocalServer.Chat;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Dominion;
using Thranvale.LocalServer.Economy;
using Thranvale.LocalServer.Guilds;
using Thranvale.LocalServer.Heroes;
using Thranvale.LocalServer.Items;
using Thranvale.LocalServer.Town;

namespace Thranvale.LocalServer;

/// <summary>What the server can do, one line to a feature. Their hooks run in this order.</summary>
internal static class FeatureList
{
    // csharpier-ignore
    public static Feature[] Create() =>
    [
        new ResidentFeature(),
        new AccountFeature(),
        new HeroFeature(),
        new SynergyFeature(),
        new ItemFeature(),
        new WardrobeFeature(),
        new ChatFeature(),
        new TownFeature(),
        new CampaignFeature(),
        new ArenaFeature(),
        new LeaderboardFeature(),
        new MailFeature(),
        new OfferFeature(),
        new QuestFeature(),
        new MarketFeature(),
        new AdvertFeature(),
        new GiftFeature(),
        new GuildFeature(),
        new RaidFeature(),
        new BastionFeature(),
        new DominionFeature(),
    ];
}
