/*
 * Takes the client through its launch screens, from the first frame and the sign-in panels to the
 * settings of a signed-in player. Stops that need a message from the server use scripted options
 * and send it with Pushing, while the refusal is drawn straight on the engine. From
 * launch.signed_in on, the stops share one running game, and each begins with the panels the one
 * before left open.
 */
using BrinServer;
using Thranvale.Client;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Engine.Platform;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Net;
using static BrinServer.ErrorResponse;

namespace Thranvale.Playtest.Tours;

internal static class StartTour
{
    /// <summary>
    /// The login and server stops copy this record using with, so their launch settings do not leak
    /// into the other stops.
    /// </summary>
    private static readonly DriverOptions SignedOut = new() { Account = null };

    /// <summary>
    /// The mute's end is worked out when the push runs, not when this list is read, so it lies 600
    /// ahead of the moment the panel appears.
    /// </summary>
    public static Stop[] Stops =>
        [
            Stop.InGame("launch.first_frame", static _ => { }, SignedOut),
            Stop.InGame(
                "launch.login",
                game => game.Find("Guest Login"),
                SignedOut with
                {
                    Launch = new() { NoProfile = true },
                }
            ),
            Stop.InGame(
                "launch.server_select",
                game => game.Find("AddressInput"),
                SignedOut with
                {
                    Launch = new() { Development = true },
                }
            ),
            Stop.InGame("launch.queue", Pushing(client => client.InformLoginQueuePosition(12)), ScriptedServer.Options),
            Stop.Then(
                "launch.muted",
                Pushing(client =>
                    client.OnErrorAsync(new(ErrorIdType.UserMuted, "", muteUntil: Utilities.GetCurrentTS() + 600))
                )
            ),
            Stop.Then(
                "launch.second_sign_in",
                Pushing(client =>
                    client.OnErrorAsync(new(ErrorIdType.UserLoggedIn, "This account has signed in somewhere else."))
                )
            ),
            Stop.InGame("launch.update", Pushing(client => client.OnAppUpdateAsync()), ScriptedServer.Options),
            Stop.InGame(
                "launch.maintenance",
                game => game.Find("ServerMaintenancePanel"),
                ScriptedLookup.Answering("maintenance")
            ),
            Stop.OnEngine("launch.refused", ShowRefusal),
            Stop.InGame("launch.signed_in", static _ => { }),
            Stop.Then("launch.settings", game => game.Click("SettingsButton")),
            Stop.Then("launch.advisor", game =>
            {
                // Opens the advisor's pop-up, which PointAtRedeem then has to dismiss.
                game.Click("Settings/Panel/Invite");
                game.Wait(1);
            }),
            Stop.Then("launch.advisor_pointing", PointAtRedeem),
            Stop.Then("launch.delete_account", game =>
            {
                // The pop-up left by the stop before points at this button, so it is clicked
                // first. Further down the confirming word is only typed; no click follows to carry
                // out the deletion.
                game.Click("Settings/Panel/Redeem");
                game.Click("Settings/Panel/Version");
                game.Click("Settings/Panel/DeleteAccount");
                game.Type("AccountDelete/Panel/Input", "Delete");
            }),
        ];

    /// <summary>A game whose data folder another process keeps without ever serving it.</summary>
    private static void ShowRefusal(Driver game)
    {
        Game.ShowTitle();
        Game.ShowRefusal(
            "The data folder Worlds/Thranvale is held by another process; stop that first, or use another folder."
        );
        game.Step();
    }

    /// <summary>
    /// Only wraps the push for later, and needs a scripted server when it runs: its stop must start
    /// with ScriptedServer.Options or follow one that did.
    /// </summary>
    private static Action<Driver> Pushing(Action<IClientRPC> push) => game => ScriptedServer.Push(game, push);

    private static void PointAtRedeem(Driver game)
    {
        game.Click("TutorialCanvas/TutorialPopUp(Clone)/Dismiss");
        // The old tutorial must have ended before a new pop-up is made, or the two would overlap.
        game.WaitUntil(() => !TutorialManager.Instance.TutorialPlaying);
        // Set before the pop-up is made, so that the choice of advisor is there when its character
        // is drawn.
        Preferences.SetInt(Constants.PlayerPrefs.Tutorial.SelectedAdvisor, 1);
        TutorialManager
            .Instance.NewPopUp()
            .InitWithChar(
                "Click here",
                "Gift codes are redeemed here.",
                charLeft: false,
                new() { SearchFunc = TutorialManager.At("Settings/Panel/Redeem"), Highlight = true }
            );
        game.Wait(1);
    }
}
