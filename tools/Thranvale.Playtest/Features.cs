using Thranvale.Playtest.Benches;
using Thranvale.Playtest.Tours;

namespace Thranvale.Playtest;

/// <summary>What each feature adds to the tour and to the bench, one line apiece.</summary>
internal static class Features
{
    // csharpier-ignore
    public static IEnumerable<Stop> Stops =>
    [
        .. KitTour.Stops,
        .. IconTour.Stops,
        .. ArtTour.Stops,
        .. BattleTour.Stops,
        .. HeroTour.Stops,
        .. ListTour.Stops,
        .. StartTour.Stops,
        .. WorldTour.Stops,
        .. HexTour.Stops,
        .. SocialTour.Stops,
        .. HubTour.Stops,
        .. CampaignTour.Stops,
        .. DevToolsTour.Stops,
        .. EconomyTour.Stops,
        .. TownLifeTour.Stops,
        .. GuildTour.Stops,
        .. RaidTour.Stops,
        .. GuidanceTour.Stops,
        .. DominionTour.Stops,
        .. WarBattleTour.Stops,
        .. HostileTour.Stops,
    ];

    // csharpier-ignore
    public static IEnumerable<Figure> Figures =>
    [
        .. LaunchBench.Figures,
        .. WireBench.Figures,
        .. UiBench.Figures,
        .. WorldBench.Figures,
        .. BattleBench.Figures,
        .. HexBench.Figures,
        .. HubBench.Figures,
        .. CampaignBench.Figures,
        .. RaidBench.Figures,
        .. BastionBench.Figures,
        .. DominionBench.Figures,
        .. MemoryBench.Figures,
        .. ServerBench.Figures,
    ];
}
