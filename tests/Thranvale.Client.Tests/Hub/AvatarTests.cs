/*
 * Covers the avatars of the town: which sheaths their weapons use, where a blocked walk ends, and
 * where a player goes while browsing a building. The sheath test calls a static method and needs
 * no engine. The other two sign in a veteran and must reach the town before they use Town or Own,
 * which look up the live scene. One feeds server messages straight to the hub manager, the other
 * clicks the hub's buttons.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Catalog;
using static Thranvale.Client.Battle.CharacterAnimator;
using static Thranvale.Client.Hub.StaticManagerUI;

namespace Thranvale.Client.Tests.Hub;

public sealed class AvatarTests
{
    /// <summary>
    /// Searched for at each use, so it follows scene changes; it is null until the town is loaded.
    /// </summary>
    private static SocialHubManager Town => Stage.Find<SocialHubManager>()!;

    /// <summary>
    /// Avatars are keyed by public id, the player's own among them, so this throws if the player
    /// has not been spawned yet.
    /// </summary>
    private static SocialCharacterBehaviour Own =>
        Town.SpawnedCharacters[StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId];

    /// <summary>
    /// The columns are the main hand, whether an axe is in the off hand, and the sheaths in order.
    /// Empty hands get the same pair as a lone sword, and a second weapon puts OneHSheathLeft where
    /// ShieldSheath would be.
    /// </summary>
    public static TheoryData<WeaponType?, bool, string[]> Sheaths =>
        new()
        {
            { WeaponType.Bow, false, ["BowSheath", "BowSheath"] },
            { WeaponType.GreatSword, false, ["TwoHSwordSheath"] },
            { WeaponType.GreatHammer, false, ["TwoHAxeSheath"] },
            { WeaponType.Staff, false, ["StaffSheath"] },
            { WeaponType.Sword, false, ["OneHSheathRight", "ShieldSheath"] },
            { WeaponType.Axe, true, ["OneHSheathRight", "OneHSheathLeft"] },
            { null, false, ["OneHSheathRight", "ShieldSheath"] },
        };

    [Theory]
    [MemberData(nameof(Sheaths))]
    public void WeaponsGoToTheSheathsOfTheirKind(WeaponType? mainHand, bool secondWeapon, string[] expected)
    {
        // A null kind leaves the main hand itself null, which is not the same as holding a weapon
        // without a type.
        var gear = new CharacterEquipedGear
        {
            MainHand = mainHand is { } kind ? new ArenaWeaponItem { WType = kind } : null,
            OffHand = secondWeapon ? new ArenaWeaponItem { WType = WeaponType.Axe } : null,
        };
        Assert.Equal(expected, SocialCharacterBehaviour.SheathsFor(gear));
    }

    [Fact]
    public void AnAvatarThatCannotReachItsDestinationStaysWhereThePathEnds()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var stranger = new PublicDetails { PublicId = "stranger", DisplayName = "Stranger" };
        // The stranger has to join before being moved, since the position message carries nothing
        // but the public id to tell whose it is.
        Town.HandleCharactersData(
            new SocialHubCharacterUpdate
            {
                Character = StaticManager.Instance.Character.Value.Copy(),
                Details = stranger,
                Joined = true,
            }
        );
        // Target and current position are equal, so the message gives the avatar no walk of its
        // own to make.
        Town.OnReceive(
            new UpdateCharPosition
            {
                PublicId = "stranger",
                TargetPos = new NetVector3(0, 0, -7),
                CurrentPos = new NetVector3(0, 0, -7),
                CurrentRot = new NetVector3(0, 0, 0),
            }
        );
        var avatar = Town.SpawnedCharacters["stranger"];

        // The fountain's middle is no walkable ground, so the best path ends at its rim.
        avatar.MoveToLocation = TownPlan.Square.AtHeight(0);
        game.WaitUntil(() => !avatar.MovingToLocation && avatar.CharAnimator.CurrentAnim == AvailableAnimations.Idle);
        var stop = avatar.Node.Position;
        // Thirty more frames would reveal an avatar that keeps trying for the unreachable point,
        // or one that creeps on after it has gone idle.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            Assert.False(avatar.MovingToLocation);
        }
        Assert.Equal(stop, avatar.Node.Position);
    }

    [Fact]
    public void APlayerBrowsingABuildingIsSentToItsGatheringPlace()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();

        game.Click("RPGHUBButtons/Forge");
        game.Wait(1.2f);
        var gathering = Town.GatheringAreaPoint;
        // The distance is taken on the ground plane, leaving height out, because TownPlan gives
        // flat positions.
        Assert.True(Vector2.Distance(gathering.XZ(), TownPlan.Front(TownPlan.Forge)) <= 3);
        // The avatar's destination may lie up to 1.5 from the gathering point, so the two are not
        // compared for equality.
        game.WaitUntil(() => Vector3.Distance(Own.MoveToLocation, gathering) < 1.5f, seconds: 5);

        game.Wait(1);
        Assert.Equal(gathering, Town.GatheringAreaPoint);
        // A second click on the same button closes the building: the gathering point drops to a
        // height of -200 and no screen counts as active.
        game.Click("RPGHUBButtons/Forge");
        game.Wait(0.6f);
        Assert.Equal(-200, Town.GatheringAreaPoint.Y);
        Assert.Equal(RPGHubMainScreens.None, Town.LastActiveScreen);
    }
}
