using Thranvale.Client.Modes;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Playtest.Benches;

internal static class BastionBench
{
    public static Figure[] Figures =>
        [
            WorldBench
                .FrameRatio("bastion.frame_ratio", MidFight, new DriverOptions { Account = GuildJourneys.Guildsman })
                .WithLimit(1.6),
        ];

    /// <summary>A full team of six at the fort's gate, with the multiplied waves upon them.</summary>
    private static void MidFight(Driver game)
    {
        game.OpenGuild();
        game.ScrollToEvents();
        game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Events/BastionDefense/Main");
        // Five of the guildmates, whether or not their rows are in sight.
        var picker = Stage.Find<GuildMemberSelectBehaviour>()!;
        for (var place = 0; picker.SelectedIndexes.Count < picker.SelectCount; place++)
        {
            if (!picker.SelectedIndexes.Contains(place))
                picker.OnItemClicked(place);
        }
        game.Click("GuildMemberSelect/Panel/Confirm");
        game.WaitUntil(
            () => GuildJourneys.Defence is { State: DungeonManager.DungeonState.ClearingWaypoint, MobsTeam.Count: > 0 },
            60
        );
        game.Wait(2);
    }
}
