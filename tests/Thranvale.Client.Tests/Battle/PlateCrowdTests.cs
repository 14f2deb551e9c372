/*
 * Sets up pairs of overlapping name plates before a camera and compares the opacity of each with
 * the one its table row expects. The pairs cover distance, a held place, a shared bearer and a
 * tie.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Battle;

public sealed class PlateCrowdTests
{
    [Fact]
    public void APlateGivesWayToANearerOneThatItWouldCoverUnlessTheyShareABearerOrItHoldsItsPlace()
    {
        using var game = Driver.StartEngine();
        Stage.Active.Add("Eye").Add(new Camera { FieldOfView = 45 });
        // Never put on the stage: it serves only as the one bearer that two plates have in common.
        var warband = new Node("Warband");

        // The camera looks north, so of two plates one behind the other the one further north stands further off.
        // Each pair stands apart from the others, and its two plates cover each other.
        (string Name, float X, float Z, bool HoldsItsPlace, Node? Bearer, float Shown)[] crowd =
        [
            ("near", -12, 25, false, null, 1),
            ("far", -12, 25.5f, false, null, 0),
            ("own", -4, 25.5f, true, null, 1),
            ("before own", -4, 25, false, null, 0),
            ("standard", 4, 25, false, warband, 1),
            ("hero", 4, 25.5f, false, warband, 1),
            ("first on the spot", 12, 25, false, null, 1),
            ("second on the spot", 12, 25, false, null, 0),
        ];
        var plates = new List<NamePlateBehaviour>();
        foreach (var (name, x, z, holds, bearer, _) in crowd)
        {
            var figure = Stage.Active.Add(name);
            figure.Position = new Vector3(x, 0, z);
            var plate = HudLayout.NamePlate(figure, 1.8f);
            figure.AddChild(plate.Node);
            (plate.GivesWayInCrowds, plate.HoldsItsPlace, plate.Bearer) = (true, holds, bearer);
            plate.Init(name, "the Tested", "Plates", disableChat: true);
            plates.Add(plate);
        }
        // Gives the plates time to settle, since the opacities are compared exactly with 0 and 1.
        game.Wait(1);

        // Of the first pair the plate at 25 hides the one at 25.5. The plate that holds its place
        // wins from 25.5, a shared bearer keeps both, and on the same spot the one added first
        // stays.
        Assert.Equal(
            [.. crowd.Select(plate => (plate.Name, plate.Shown))],
            plates.Select(plate => (plate.TargetToFollow.Name, plate.MainCanvasGroup.Alpha))
        );
    }
}
