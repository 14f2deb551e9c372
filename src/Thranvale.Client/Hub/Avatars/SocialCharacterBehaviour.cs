using Thranvale.Client.Battle;
using Thranvale.Engine.Navigation;
using static Thranvale.Client.Battle.CharacterAnimator;

namespace Thranvale.Client.Hub;

/// <summary>
/// One player's figure in a hub, dressed in their gear with the weapons sheathed, under a plate with their name. It
/// decides nothing: it walks to the destination that it is given, stops there, and can be warped.
/// </summary>
public sealed class SocialCharacterBehaviour : Component
{
    /// <summary>The value of <see cref="MoveToLocation"/> that means there is nowhere to go.</summary>
    public static readonly Vector3 Nowhere = new(-123, -123, -123);

    private const int SocialController = 6;
    private const float WalkSpeed = 6;
    private const float Instant = 10000;
    private const float SearchRadius = 100;

    public CharacterBehaviour CharBehaviour = null!;
    public CharacterDresser CharDresser = null!;
    public SkillManager SkillMan = null!;
    public CharacterAnimator CharAnimator = null!;
    public NavAgent NavAgent = null!;

    /// <summary>
    /// The town's camera stands much farther off than a battle's, so its plates shrink less with distance and stay
    /// readable from the square's overview, with only the names; beyond that they fade.
    /// </summary>
    private const float PlateScale = 2.6f;

    private const float LargestPlate = 1.1f;

    private const float PlateFallOff = 60;

    /// <summary>Titles and guilds show once the camera has come this close.</summary>
    private const float PlateDetail = 30;

    public NamePlateBehaviour NamePlate = null!;
    public bool Inited;
    public Vector3 MoveToLocation = Nowhere;
    public bool MovingToLocation;
    public float MovingStoppingDistance = 1;

    private float _extraRotationSpeed = 15;
    private ArenaCharacter _arenaCharacter = null!;
    private NavPath? _lastNavMeshPath;
    private readonly NavPath planned = new();
    private Vector3? arrivedAt;

    public ArenaCharacter ArenaCharacter
    {
        get => _arenaCharacter;
        set => _arenaCharacter = value;
    }

    /// <summary>The sheath bones for the main hand, then the off hand.</summary>
    public static string[] SheathsFor(CharacterEquipedGear gear) =>
        (gear.MainHand as ArenaWeaponItem)?.WType switch
        {
            WeaponType.Bow => ["BowSheath", "BowSheath"],
            WeaponType.GreatSword => ["TwoHSwordSheath"],
            WeaponType.GreatAxe or WeaponType.GreatHammer => ["TwoHAxeSheath"],
            WeaponType.Staff => ["StaffSheath"],
            _ => ["OneHSheathRight", gear.OffHand is ArenaWeaponItem ? "OneHSheathLeft" : "ShieldSheath"],
        };

    public void Init(SocialCharData data, string? selectedTitle)
    {
        ArenaCharacter = data.Character;
        CharBehaviour.DressCharacter(ArenaCharacter, null);
        CharDresser.SeathWeapons(SheathsFor(ArenaCharacter.EquipedGear));
        CharBehaviour.HealthBar.Node.SetActive(false);
        NavAgent.Warp(Node.Position);
        NavAgent.AvoidsOthers = false;
        CharAnimator.SetAnimationController(SocialController);
        NamePlate.Init(data.Details.DisplayName, selectedTitle, data.Details.GuildName, disableChat: false);
        Steer();
        Inited = true;
    }

    /// <summary>For a figure that belongs to no player: no dress, no sheaths and no name.</summary>
    public void CinematicInit()
    {
        Steer();
        NavAgent.Warp(Node.Position);
        CharAnimator.SetAnimationController(SocialController);
        Inited = true;
    }

    /// <summary>The walkable point nearest to the target becomes the destination. With none near, the old one stays.</summary>
    public void SetMoveToLocation(Vector3 targetLocation)
    {
        if (Nav.TryFindNearest(targetLocation, SearchRadius, out var nearest))
            MoveToLocation = nearest;
    }

    public void Warp(Vector3 targetLocation) => NavAgent.Warp(targetLocation);

    public void EnqueueChatMessage(string message) => NamePlate.EnqueueChatMessage(message);

    /// <summary>Turns the figure toward where its agent steers.</summary>
    public void ExtraRotation()
    {
        var heading = NavAgent.SteeringTarget - Node.Position;
        heading.Y = 0;
        if (heading.LengthSquared() < 1e-6f)
            return;

        var facing = Rotations.Look(heading);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, facing, Maths.Clamp01(_extraRotationSpeed * Time.Delta));
    }

    protected override void OnCreate()
    {
        CharBehaviour = Node.Require<CharacterBehaviour>();
        CharDresser = Node.Require<CharacterDresser>();
        SkillMan = Node.Require<SkillManager>();
        CharAnimator = Node.Require<CharacterAnimator>();
        NavAgent = Node.Require<NavAgent>();
        NamePlate = Node.GetInChildren<NamePlateBehaviour>(includeInactive: true)!;
        NamePlate.Node.LocalScale /= Node.LocalScale;
        (NamePlate.Scale, NamePlate.LargestScale) = (PlateScale, LargestPlate);
        (NamePlate.FallOffThreshold, NamePlate.DetailDepth) = (PlateFallOff, PlateDetail);
        NamePlate.GivesWayInCrowds = true;
    }

    protected override void OnFrame()
    {
        if (Inited)
            CheckMovement();
    }

    private void Steer()
    {
        (NavAgent.Speed, NavAgent.Acceleration, NavAgent.AngularSpeed) = (WalkSpeed, Instant, Instant);
    }

    private void CheckMovement()
    {
        if (Vector3.Distance(MoveToLocation, Nowhere) < 0.00001f)
        {
            MovingToLocation = false;
            return;
        }

        MovingToLocation = true;
        NavAgent.StoppingDistance = MovingStoppingDistance;
        if (HasArrived())
        {
            if (NavAgent.IsRunning && !NavAgent.IsStopped)
            {
                NavAgent.IsStopped = true;
                CharAnimator.SetAnimation(AvailableAnimations.Idle, continuous: true);
            }
            (_lastNavMeshPath, MovingToLocation, arrivedAt) = (null, false, MoveToLocation);
            return;
        }

        arrivedAt = null;
        if (!NavAgent.CalculatePath(MoveToLocation, planned))
        {
            _lastNavMeshPath = null;
            NavAgent.IsStopped = true;
            CharAnimator.SetAnimation(AvailableAnimations.Idle, continuous: true);
            return;
        }

        _lastNavMeshPath = planned;
        NavAgent.IsStopped = false;
        CharAnimator.SetAnimation(AvailableAnimations.Run, continuous: true);
        NavAgent.SetPath(planned);
    }

    /// <summary>
    /// At the destination, or at the end of the best path toward one that cannot be reached. Once there, the avatar stays
    /// arrived until it is given somewhere else to go, rather than setting out again along the same short path.
    /// </summary>
    private bool HasArrived()
    {
        if (Vector3.Distance(Node.Position, MoveToLocation) < MovingStoppingDistance)
            return true;
        if (_lastNavMeshPath is { Corners: [.., var end] })
            return Vector3.Distance(Node.Position, end) < MovingStoppingDistance;
        return arrivedAt == MoveToLocation;
    }
}
