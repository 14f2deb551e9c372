/*
 * Drives the running client through the town: building panels and their camera flights, the
 * wallet's layout, the news panel, avatars, chat bubbles, name plates and the bag. Each test
 * starts its own Driver, which is disposed at the end, and acts through clicks, pushes from the
 * server or direct calls on the town's manager. Overlay, Eye, Town and PlayerId look up the live
 * objects at each use, so they work only while a game is running. Fly clicks and waits out a
 * camera flight, and Position builds the message that makes a joined character appear.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using static Thranvale.Client.Battle.CharacterAnimator;
using static Thranvale.Client.Hub.StaticManagerUI;

namespace Thranvale.Client.Tests.Hub;

public sealed class HubTests
{
    private static StaticManagerUI Overlay => StaticManagerUI.Instance;
    /// <summary>
    /// Searched for at each read, so after the town is left and entered again it gives the camera
    /// on stage now. A scene without a CameraMovement makes it throw.
    /// </summary>
    private static Node Eye => Stage.Find<CameraMovement>()!.AttachedCamera.Node;
    private static SocialHubManager Town => Stage.Find<SocialHubManager>()!;
    private static string PlayerId => StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;

    [Fact]
    public void BuildingsFlyTheCameraToThemAndTheSameButtonFliesItHome()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        // Taken before the first click, as the pose that the last flight must restore exactly,
        // rotation included.
        var (home, rig) = ((Eye.Position, Eye.Rotation), Stage.Find<CameraMovement>()!);

        Fly(game, "RPGHUBButtons/PvP");
        var arena = Eye.Position;
        Assert.Equal(
            (RPGHubMainScreens.Arena, false, "PvP"),
            (Overlay.ActiveScreen, rig.Enabled, game.Text("MainPanel/Title"))
        );
        Assert.NotEqual(home.Position, arena);

        // Quests is seen from the same spot as PvP, so only the title changes and the camera must
        // still stand at the arena.
        Fly(game, "RPGHUBButtons/Quests");
        Assert.Equal((arena, "Season & Quests"), (Eye.Position, game.Text("MainPanel/Title")));

        // Forge and Market each replace the open building. The second press on Market finds its
        // own screen open, and that sends the camera home.
        Fly(game, "RPGHUBButtons/Forge");
        Fly(game, "RPGHUBButtons/Market");
        Fly(game, "RPGHUBButtons/Market");
        Assert.Equal(
            (home, RPGHubMainScreens.None, true),
            ((Eye.Position, Eye.Rotation), Overlay.ActiveScreen, rig.Enabled)
        );
        Assert.False(game.IsShown("MainPanel"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheBarsButtonsKeepClearOfTheWidestWallet(int width, int height)
    {
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = Account.Veteran,
                Launch = new() { Size = new(width, height) },
            }
        );
        game.ReachTown();
        // The wallet is changed on the server and pushed, so the label gets its text the way it
        // does in play: 999_999 becomes "999,999".
        game.OnServer(call =>
        {
            (call.Account.Wallet.Coins, call.Account.Wallet.Diamonds) = (999_999, 999_999);
            call.Push(DataToUpdate.Wallet);
        });
        game.WaitUntil(() => game.Text("Wallet/Diamonds") == "999,999");
        // The text has changed by now. Two more steps let the layout follow before the rectangles
        // are measured.
        game.Step(2);

        var wallet = game.Find("Wallet").ScreenRect;
        // The settings button is looked up by itself, since it is not taken from the bar's
        // children.
        Widget[] neighbours = [.. game.Find("RPGHUBButtons").Children.OfType<Widget>(), game.Find("SettingsButton")];
        Assert.All(neighbours, widget => Assert.True(widget.ScreenRect.Intersect(wallet).IsEmpty, widget.Name));
    }

    [Fact]
    public void ABuildingPressedOnTheWayHomeKeepsTheCameraHeld()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        Fly(game, "RPGHUBButtons/Forge");

        game.Click("MainPanel/Close");
        // Three steps are far less than a flight takes, so Guild is pressed while the camera is
        // still on its way home.
        game.Step(3);
        game.Click("RPGHUBButtons/Guild");
        game.Wait(1);

        // Coming home normally enables the rig again. If the interrupted flight could still do so,
        // Enabled would be true here with Guild's screen open.
        Assert.Equal((RPGHubMainScreens.Guild, false), (Overlay.ActiveScreen, Stage.Find<CameraMovement>()!.Enabled));
    }

    [Fact]
    public void NewsThatOpensThePanelByItselfLeavesTheCameraOverTheSquare()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        // Away from the town with a building's screen open, and back when a letter has come.
        Fly(game, "RPGHUBButtons/PvP");
        game.OpenCharScreen();
        // The letter is made and pushed while the character screen is up, so it is already waiting
        // when the town loads.
        game.OnServer(call =>
        {
            Thranvale.LocalServer.Economy.Letters.Welcome(call);
            call.Push(DataToUpdate.Mailbox);
        });
        game.Click("Town");
        // The pose below must be read after loading has ended, so both the news panel and the end
        // of the loading panel are awaited.
        game.WaitUntil(() => game.IsShown("NewsPanelHolder") && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
        var opening = (Eye.Position, Eye.Rotation);
        // Longer than a whole flight: had opening the panel started one, the camera would stand
        // elsewhere by now.
        game.Wait(TRANSITION_TIME + 0.2f);
        Assert.Equal((opening, RPGHubMainScreens.None), ((Eye.Position, Eye.Rotation), Overlay.ActiveScreen));
        // The panel shows the mailbox while ActiveScreen stays None, so being shown and being an
        // active building are separate states.
        Assert.Equal("MailBox", game.Text("MainPanel/Title"));

        game.Click("NewsPanelHolder/Panel/Close");
        Fly(game, "MainPanel/Close");

        Assert.Equal((opening, true), ((Eye.Position, Eye.Rotation), Stage.Find<CameraMovement>()!.Enabled));
        Assert.False(game.IsShown("MainPanel"));
    }

    [Fact]
    public void ThePlayersOwnAvatarMovesAndEmotesOnlyOnTheServersEcho()
    {
        using var game = Driver.Start(Account.Veteran);
        // Waits only for the buttons and not through ReachTown, to catch the moment when the town
        // is up but the player's avatar has not been spawned.
        game.WaitUntil(() => game.IsShown("RPGHUBButtons"));
        Assert.False(Town.SpawnedCharacters.ContainsKey(PlayerId));

        game.WaitUntil(() => Town.SpawnedCharacters.ContainsKey(PlayerId));
        var own = Town.SpawnedCharacters[PlayerId];
        game.Click("EmoteButton");
        game.Wait(0.4f);
        game.Click("Wheel/Wave1");
        // The click alone is not enough: the animation is awaited, because it starts when the
        // server sends the emote back.
        game.WaitUntil(() => own.CharAnimator.CurrentSocialAnim == AvailableSocialAnimations.Wave1);
        Assert.False(game.IsShown("Wheel/Wave1") && Stage.Find<EmoteWheelBehaviour>()!.IsOpen);
    }

    [Fact]
    public void ALeaveForgetsThePlayerAndOnlyChatFromSomeoneHereIsBubbled()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        // The tags in the name serve the plate check below, where PlainText must give them back as
        // ordinary letters.
        var (stranger, character) = (
            new PublicDetails { PublicId = "stranger", DisplayName = "<b>Stranger</b>" },
            StaticManager.Instance.Character.Value.Copy()
        );
        Town.HandleCharactersData(
            new SocialHubCharacterUpdate
            {
                Character = character,
                Details = stranger,
                Joined = true,
            }
        );
        Town.HandleCharactersData(
            new SocialHubCharacterUpdate
            {
                Character = character,
                Details = stranger,
                Joined = false,
            }
        );
        // A position that arrives after the leave must not bring the stranger back, neither as
        // stored data nor as an avatar.
        Town.OnReceive(Position("stranger"));
        Assert.False(Town.LatestCharData.ContainsKey("stranger") || Town.SpawnedCharacters.ContainsKey("stranger"));

        Town.HandleCharactersData(
            new SocialHubCharacterUpdate
            {
                Character = character,
                Details = stranger,
                Joined = true,
            }
        );
        // An infinite coordinate is turned down without spoiling the join: no avatar appears, yet
        // the next good position spawns one.
        var lost = Position("stranger");
        lost.CurrentPos = new NetVector3(float.PositiveInfinity, 0, 0);
        Town.OnReceive(lost);
        Assert.False(Town.SpawnedCharacters.ContainsKey("stranger"));
        Town.OnReceive(Position("stranger"));
        var avatar = Town.SpawnedCharacters["stranger"];
        Assert.Equal("<b>Stranger</b>", avatar.NamePlate.NameText.PlainText);

        // Of the three messages only the last, general and from someone present, may reach the
        // bubble. This one has no FromDetails and must be passed over without throwing.
        Town.HandleChatMessage(new ChatMessage { MessageType = ChatMessageType.General, MessageBody = "no sender" });
        Town.HandleChatMessage(
            new ChatMessage
            {
                MessageType = ChatMessageType.Party,
                MessageBody = "party",
                FromDetails = stranger,
            }
        );
        Town.HandleChatMessage(
            new ChatMessage
            {
                MessageType = ChatMessageType.General,
                MessageBody = "<size=200>hi",
                FromDetails = stranger,
            }
        );
        game.Wait(0.5f);
        // The size tag has to arrive in its literal form, so that a player cannot resize text
        // through chat.
        Assert.Equal(RichText.Literal("<size=200>hi"), avatar.NamePlate.ChatText.Text);
    }

    [Fact]
    public void InACrowdTheNearerPlateShowsAndThePlayersOwnHoldsItsPlace()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var character = StaticManager.Instance.Character.Value;
        // Adds a character and puts it exactly at the given point. The join must come first, then
        // a position, because the avatar is spawned by the position message and only for someone
        // who has joined.
        SocialCharacterBehaviour Join(string id, Vector3 at)
        {
            Town.HandleCharactersData(
                new SocialHubCharacterUpdate
                {
                    Character = character.Copy(),
                    Details = new PublicDetails { PublicId = id, DisplayName = id },
                    Joined = true,
                }
            );
            Town.OnReceive(Position(id));
            var avatar = Town.SpawnedCharacters[id];
            avatar.Warp(at);
            // Position names a target of (2, 0, -4). Clearing it keeps the avatar from walking
            // away from where it was just put.
            avatar.MoveToLocation = SocialCharacterBehaviour.Nowhere;
            return avatar;
        }

        // The camera looks north, so the one further south stands nearer to it.
        var (front, behind) = (Join("front", new Vector3(8, 0, -6)), Join("behind", new Vector3(8, 0, -5.7f)));
        game.Wait(1);
        var own = Town.SpawnedCharacters[PlayerId];
        // Stands 0.3 south of the player, as front does of behind, so by nearness alone this plate
        // would win. The player's own must be shown all the same.
        var beforeOwn = Join("beforeOwn", own.Node.Position - new Vector3(0, 0, 0.3f));
        game.Wait(1);

        float Shown(SocialCharacterBehaviour avatar) => avatar.NamePlate.MainCanvasGroup.Alpha;
        Assert.Equal((1f, 0f), (Shown(front), Shown(behind)));
        Assert.Equal((1f, 0f), (Shown(own), Shown(beforeOwn)));
    }

    [Fact]
    public void TheBagListsTheGearAndAWornItemCannotBeSalvaged()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        // Kept as the inventory before the salvage; the later wait reads Inventory.Value afresh
        // instead.
        var arena = StaticManager.Instance.Inventory.Value.Arena;
        game.Click("RPGHUBButtons/Inventory");
        game.Wait(0.3f);

        Assert.Equal($"{arena.Gear.Count} / {arena.InventoryLimit}", game.Text("InventoryPanel/InventoryLimits"));
        var worn = StaticManager.Instance.Character.Value.EquipedGear.MainHand!;
        Overlay.InitInvDetailCard(arena.GetItemByInstanceId(worn.ItemInstanceId)!);
        game.Step();
        Assert.False(game.IsShown("ItemDetails/Salvage"));

        // Neither worn nor a favourite. First throws if the account holds no such item.
        var spare = arena.Gear.First(item =>
            !StaticManager.Instance.Character.Value.IsEquipped(item) && !item.Favorite
        );
        Overlay.InitInvDetailCard(spare);
        // Found while the card is open, so that the same widget can be asked at the end whether it
        // has gone.
        var salvage = game.Find("ItemDetails/Salvage");
        var button = game.Hover("ItemDetails/Salvage");
        game.Press(button);
        // Salvage is a button to hold down: half a second beyond the required time, then the
        // release.
        game.Wait(StaticManagerUI.SalvageHoldSeconds + 0.5f);
        game.Release(button);
        game.WaitUntil(() =>
            StaticManager.Instance.Inventory.Value.Arena.GetItemByInstanceId(spare.ItemInstanceId) is null
        );
        Assert.False(salvage.IsActiveInHierarchy);
        // The expected count comes from the old inventory, less the one item salvaged. This relies
        // on the update replacing the inventory's value and leaving the old object as it was.
        Assert.Equal(arena.Gear.Count - 1, game.Find("Equipment").Children.Count(child => child.IsActiveSelf));
    }

    private static void Fly(Driver game, string button)
    {
        game.Click(button);
        // The extra 0.2 seconds make sure the flight has ended before a pose is compared.
        game.Wait(TRANSITION_TIME + 0.2f);
    }

    private static UpdateCharPosition Position(string publicId) =>
        new()
        {
            PublicId = publicId,
            TargetPos = new NetVector3(2, 0, -4),
            CurrentPos = new NetVector3(0, 0, -7),
            CurrentRot = new NetVector3(0, 0, 0),
        };
}
