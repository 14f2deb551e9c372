/*
 * Holds two separate guild chains. GuildsUnlockedTutorial, begun from the hub, points at the Guild
 * button and goes on to the search screen's two steps. GuildTutorial0, begun by OnGuild for a
 * member, explains the main screen and the fort, then scrolls down before the last step shows the
 * events. Either chain ends at a step that passes null.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

// Guilds: the search screen once they unlock, and the guild's own screen once the player is in one.
public sealed partial class TutorialManager
{
    private const string GuildSearch = "Content/Guild/GuildSearch";
    private const string GuildMain = "Content/Guild/GuildMain";
    private const string GuildMainScroll = $"{GuildMain}/Scroll View";
    private const float EventsScrollSeconds = 0.3f;

    /// <summary>A player who joined a guild in the meantime has no use for the search screen.</summary>
    partial void GuildsUnlockedTutorial() =>
        Ask(
            "Guilds have unlocked! You can now join a Guild!",
            At($"{HubButtons}/Guild"),
            () =>
            {
                // ClaimGuildReminder also returns true for a player already in a guild, so this
                // test is what keeps members out of the search steps.
                if (!IsInGuild)
                    GuildTutorialIntro0();
            },
            below: true
        );

    private void GuildTutorialIntro0() =>
        Explain("Here you can Search, Create or view pending invitations to guilds.", GuildSearch, GuildTutorialIntro1);

    private void GuildTutorialIntro1() =>
        Explain(
            "By belonging to a guild you can participate in events that give exclusive resources\nvital for your upgrades and your character build.",
            $"{GuildSearch}/Panel",
            null
        );

    partial void GuildTutorial0() => Explain("This is your guild's main screen.", GuildMain, GuildTutorial1);

    private void GuildTutorial1() =>
        Explain(
            "You can see your guild's details, its members and you can also go to the <b>Guild Fort</b>.",
            GuildMain,
            GuildTutorial2
        );

    private void GuildTutorial2() =>
        Explain(
            "Your guild fort is a hub area only accessible by guild members.",
            $"{GuildMainScroll}/Viewport/Content/Panel/GoToFort",
            GuildTutorial3
        );

    /// <summary>The events are at the foot of the screen. Without the screen there is nothing to scroll.</summary>
    private void GuildTutorial3()
    {
        // One pattern covers both a missing path and a widget without a ScrollView; past it,
        // scroll is not null.
        if (Stage.Find(GuildMainScroll)?.Get<ScrollView>() is not { } scroll)
        {
            // Going straight to the last step keeps the chain from stopping short here.
            GuildEventsStep();
            return;
        }
        // Moves from the current position to 0, and only completion starts the events step, so its
        // target has stopped moving by then.
        Tween
            .To(
                this,
                () => scroll.NormalizedPosition.Y,
                y =>
                {
                    // The screen can close during the scroll, and the tween is given this manager,
                    // not the scroll view.
                    if (scroll.IsAlive())
                        scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = y };
                },
                0,
                EventsScrollSeconds
            )
            .Unscaled()
            .OnComplete(GuildEventsStep);
    }

    private void GuildEventsStep() =>
        Explain(
            "And finally, here you can see a list of available events!\nBe sure not to miss participating in them!",
            $"{GuildMainScroll}/Viewport/Content/Events",
            null
        );
}
