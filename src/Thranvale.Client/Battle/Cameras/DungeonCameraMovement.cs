using Thranvale.Client.Modes;
using Thranvale.Engine.Input;
using Thranvale.Engine.Physics;
using static Thranvale.Client.Modes.DungeonManager;

namespace Thranvale.Client.Battle;

/// <summary>
/// The rig of a waypoint battle. It follows the middle of the living heroes and of what they fight, lets a finger look
/// around while the party is not walking, and takes up the following again after a while untouched. While the living
/// fighters, and in a raid the boss, are not all in the picture, the camera looks further ahead and stands back along
/// its view as far as it must for them to be.
/// </summary>
public sealed class DungeonCameraMovement : CameraRig
{
    private const float GroundProbeHeight = 10;
    private const float GroundProbeLength = 20;
    private const float GroundingSmoothTime = 0.1f;

    private const float StandBackSmoothTime = 0.5f;

    public float MaxDistance = 12;
    public float MinY = 5;
    public float MaxY = 22;
    public float LastTouchTime = -500;
    public float TimeThreshold = 3;
    public float CorrectionMultiplier = 1.5f;
    public DungeonManager? DungeonMan;
    public RaidManager? RaidMan;
    public Vector3 CenterPosition;
    public float SmoothTime = 0.3f;
    public Vector3 AutoFollowCameraVelocity;
    public bool GroundCameraPosition = true;
    public Vector3 GroundingCameraVelocity;

    /// <summary>Where the camera stands from where the rig and the player's zoom put it, and where it is going.</summary>
    private Vector3 standBack;

    private Vector3 standingBack;
    private Vector3 standBackVelocity;

    /// <summary>Once the party and the mobs are in place, so that the first picture shows them all.</summary>
    public void InitializeExpeditionCamera(DungeonManager dungeonManager)
    {
        TakeCamera();
        DungeonMan = dungeonManager;
        StandInPlace();
    }

    /// <summary>Once the party and the boss are in place, so that the first picture shows them all.</summary>
    public void InitializeRaidCamera(RaidManager raidManager)
    {
        TakeCamera();
        RaidMan = raidManager;
        StandInPlace();
    }

    protected override void OnFrame() => CheckCenter();

    protected override void OnLateFrame()
    {
        var touches = Fingers();
        if (touches.Count > 0)
            LastTouchTime = Time.Now;
        Ground();
        if (DungeonMan is { } dungeon && AttachedCamera is not null)
        {
            var mayPan =
                dungeon.State is DungeonState.Initialization or DungeonState.ClearingWaypoint or DungeonState.End;
            if ((touches.Count == 1 || (IsGliding && touches.Count != 2)) && mayPan)
            {
                AutoFollowCameraVelocity = Vector3.Zero;
                Pan(touches.Count == 1 ? touches : []);
            }
            if (dungeon.State == DungeonState.MovingToWaypoint || Time.Now - LastTouchTime > TimeThreshold)
                Node.Position = SmoothDamp(Node.Position, CenterPosition, ref AutoFollowCameraVelocity, SmoothTime);
        }
        else if (RaidMan is { } raid && AttachedCamera is not null)
            FollowRaid(raid, touches);
        if (AttachedCamera is null)
            return;
        var eye = AttachedCamera.Node;
        eye.Position -= standBack;
        Pinch(touches);
        WheelZoom();
        standBack = SmoothDamp(standBack, standingBack, ref standBackVelocity, StandBackSmoothTime);
        eye.Position += standBack;
    }

    protected override Vector3 Bounded(Vector3 position)
    {
        var away = position - CenterPosition;
        return away.Length() > MaxDistance ? CenterPosition + away.Normalized() * MaxDistance : position;
    }

    protected override bool IsAllowedHeight(float height) => height >= MinY && height <= MaxY;

    /// <summary>A finger may look around only while the party is not walking and the boss not roaring.</summary>
    private void FollowRaid(RaidManager raid, List<Touch> touches)
    {
        var mayPan =
            raid.State
            is RaidManager.RaidState.Initialization
                or RaidManager.RaidState.Fighting
                or RaidManager.RaidState.RaidEnd;
        if ((touches.Count == 1 || (IsGliding && touches.Count != 2)) && mayPan)
        {
            AutoFollowCameraVelocity = Vector3.Zero;
            Pan(touches.Count == 1 ? touches : []);
        }
        if (raid.State == RaidManager.RaidState.IntroWalking || Time.Now - LastTouchTime > TimeThreshold)
            Node.Position = SmoothDamp(Node.Position, CenterPosition, ref AutoFollowCameraVelocity, SmoothTime);
    }

    private void StandInPlace()
    {
        CheckCenter();
        Node.Position = CenterPosition;
        AttachedCamera.Node.Position += standingBack - standBack;
        (standBack, standBackVelocity) = (standingBack, Vector3.Zero);
    }

    /// <summary>
    /// With every hero dead, the centre stays where it was. Before the first fight, each hero counts the middle of the
    /// mobs that wait for the party there, as it will count its target once they meet, so that the camera starts where
    /// the fight puts it.
    /// </summary>
    private void CheckCenter()
    {
        if (RaidMan is { } raid && AttachedCamera is not null)
        {
            CheckRaidCenter(raid);
            return;
        }
        if (DungeonMan is not { } dungeon || AttachedCamera is null)
            return;
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var hero in dungeon.PlayersTeam)
        {
            if (hero.Dead)
                continue;
            (sum, count) = (sum + Level(hero.Node.Position), count + 1);
        }
        if (count == 0)
            return;
        if (dungeon.WaypointBattleStarted)
        {
            foreach (var hero in dungeon.PlayersTeam)
            {
                if (hero.EnemyTarget is { } target)
                    (sum, count) = (sum + Level(target.Node.Position), count + 1);
            }
        }
        else if (dungeon.State == DungeonState.Initialization && Waiting(dungeon) is { } waiting)
            (sum, count) = (sum + waiting * count, count * 2);
        Follow(sum / count, dungeon.PlayersTeam, dungeon.MobsTeam);
    }

    /// <summary>The middle of the mobs that stand at the first waypoint, at the rig's height; null when there are none.</summary>
    private Vector3? Waiting(DungeonManager dungeon)
    {
        var (sum, count) = (Vector3.Zero, 0);
        if (dungeon.SpawnedMobs is [var first, ..])
        {
            foreach (var mob in first)
            {
                if (!mob.Dead && mob.Node.IsActiveInHierarchy)
                    (sum, count) = (sum + Level(mob.Node.Position), count + 1);
            }
        }
        return count > 0 ? sum / count : null;
    }

    /// <summary>While the boss roars it is counted once more for every hero, so that the camera turns to it.</summary>
    private void CheckRaidCenter(RaidManager raid)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var hero in raid.PlayersTeam)
        {
            if (!hero.Dead)
                (sum, count) = (sum + Level(hero.Node.Position), count + 1);
        }
        if (count == 0)
            return;
        var roaring = raid.State is RaidManager.RaidState.IntroBoss or RaidManager.RaidState.BossRevive;
        if (raid.WaypointBattleStarted || roaring)
        {
            foreach (var hero in raid.PlayersTeam)
            {
                if (hero.EnemyTarget is { } target)
                    (sum, count) = (sum + Level(target.Node.Position), count + 1);
            }
        }
        if (roaring && raid.Boss is { } boss)
            (sum, count) = (sum + Level(boss.Node.Position) * raid.PlayersTeam.Count, count + raid.PlayersTeam.Count);
        // The boss counts while a roar marks it as fallen.
        Follow(sum / count, raid.PlayersTeam, raid.MobsTeam, raid.Boss);
    }

    /// <summary>
    /// Follows a little ahead of the middle of what was counted, and further ahead if the living fighters, and a boss,
    /// are not all in the picture so; sets how far back the camera is to stand for them to be, with the eye where it is
    /// from the rig, never higher than the zoom may go.
    /// </summary>
    private void Follow(
        Vector3 middle,
        List<CharacterBehaviour> party,
        List<CharacterBehaviour> foes,
        CharacterBehaviour? boss = null
    )
    {
        var eye = AttachedCamera.Node;
        var forward = eye.Forward;
        CenterPosition = middle + new Vector3(forward.X, 0, forward.Z) * CorrectionMultiplier;
        var eyeFromRig = eye.Position - standBack - Node.Position;
        var framing = Framing.ClearOfTheInterface(AttachedCamera, CenterPosition + eyeFromRig);
        framing.Add(party);
        framing.Add(foes);
        if (boss is not null)
            framing.Add(boss);
        var (ahead, back) = framing.Fit();
        CenterPosition += framing.Ground * ahead;
        var height = CenterPosition.Y + eyeFromRig.Y;
        var room = forward.Y < 0 ? MathF.Max(0, (MaxY - height) / -forward.Y) : 0;
        standingBack = -forward * MathF.Min(back, room);
    }

    private Vector3 Level(Vector3 point) => point with { Y = Node.Position.Y };

    private void Ground()
    {
        if (!GroundCameraPosition)
            return;
        var from = Node.Position + Vector3.UnitY * GroundProbeHeight;
        if (Collisions.Raycast(new Ray(from, -Vector3.UnitY), out var hit, GroundProbeLength, Layers.Terrain))
            Node.Position = SmoothDamp(Node.Position, hit.Point, ref GroundingCameraVelocity, GroundingSmoothTime);
    }
}
