/*
 * Tells the server where the player is heading, and opens the inspection of a tapped avatar.
 * SendTargetPosition is a chain that OnStart begins: each tick sends at most one request and
 * schedules the next tick. Sending moves nothing by itself; the player's avatar walks when the
 * server relays a position back. InspectOnTap runs apart from this, once a frame, and only reads
 * the spawned avatars.
 */
using Thranvale.Client.Screens;
using Thranvale.Engine.Input;
using Thranvale.Engine.Physics;

namespace Thranvale.Client.Hub;

public sealed partial class SocialHubManager
{
    private const float TapPixels = 5;
    private const float AvatarReach = 0.8f;
    private const float ChestHeight = 1.1f;

    /// <summary>The camera's aim, or the gathering place of the screen that has stayed open since the last tick.</summary>
    private void SendTargetPosition()
    {
        var screen = StaticManUi.ActiveScreen;
        if (
            screen != StaticManagerUI.RPGHubMainScreens.None
            && screen == LastActiveScreen
            && GatheringAreas.Exists(area => area.AssociatedScreen == screen)
        )
            SendGatheringAreaPosition(screen);
        else
        {
            // Clearing the point makes the next visit draw a new one. A switch straight from one
            // screen to another also passes through here for a tick, so the second building never
            // inherits the first one's point.
            GatheringAreaPoint.Y = NoPoint;
            SendRaycastPosition();
        }
        LastActiveScreen = screen;
        Delay.Call(SendSeconds, SendTargetPosition, this);
    }

    private void SendGatheringAreaPosition(StaticManagerUI.RPGHubMainScreens screen)
    {
        // Drawn once and then resent while the screen stays open; a new draw on each tick would
        // keep the avatar shuffling about.
        if (GatheringAreaPoint.Y == NoPoint)
            GatheringAreaPoint = GatheringAreas
                .Find(area => area.AssociatedScreen == screen)!
                .GetPointInGatheringArea();
        Send(GatheringAreaPoint);
    }

    private void SendRaycastPosition()
    {
        var eye = SocialCamera.Node;
        // Only terrain counts, and a ray that misses it sends nothing on this tick.
        if (Collisions.Raycast(new Ray(eye.Position - Vector3.UnitY, eye.Forward), out hit, layers: Layers.Terrain))
            Send(hit.Point.ReducePrecision());
    }

    private void Send(Vector3 target)
    {
        // The player's own avatar exists only after a first relayed position, so until then the
        // spawner stands in for it.
        var (position, turn) = _userChar.IsAlive()
            ? (_userChar.Node.Position.ReducePrecision(), _userChar.Node.LocalEuler.ReducePrecision())
            : (Spawner.Position.ReducePrecision(), Vector3.Zero);
        UdpNetworkManager.Send(new UpdateCharPositionRequest(null, target, position, turn, GuildHub));
    }

    /// <summary>A tap that lands on an avatar shows who that is.</summary>
    private void InspectOnTap()
    {
        if (Controls.Touches is not [{ Phase: TouchPhase.Ended, BeganOverInterface: false } touch])
            return;
        if (Vector2.Distance(touch.Start, touch.Position) >= TapPixels)
            return;

        var ray = SocialCamera.ScreenToRay(touch.Position);
        SocialCharacterBehaviour? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var avatar in SpawnedCharacters.Values)
        {
            var chest = avatar.Node.Position + Vector3.UnitY * ChestHeight;
            // How far along the ray the chest lies. For a ray from the origin along Z and a chest
            // at (0.5, 0, 10) this is 10, and the ray passes 0.5 from the chest, within
            // AvatarReach. Zero or less is behind the camera, and of several hits the nearest
            // wins.
            var along = Vector3.Dot(chest - ray.Origin, ray.Direction);
            if (along <= 0 || along >= nearestDistance)
                continue;
            if (Vector3.Distance(ray.Origin + ray.Direction * along, chest) < AvatarReach)
                (nearest, nearestDistance) = (avatar, along);
        }
        if (nearest is not null)
            InspectionManager.Instance.InspectCharacter(nearest.ArenaCharacter);
    }
}
