/*
 * Joins two sources by public id: the roster, which says who is present and how they look, and the
 * position messages, which say where they are. OnStart requests the roster and starts the sending
 * of the player's own target. An avatar is not made when someone joins but on the first usable
 * position for an id already in the roster, and later positions steer or warp it. A leave removes
 * both the avatar and the roster entry. The inspection and the emotes work only on avatars that
 * have been spawned.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.Input;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using RateUs = BrinServer.Constants.PlayerPrefs.RateUs;

namespace Thranvale.Client.Hub;

/// <summary>
/// Makes a hub a shared place. It keeps the roster of who is there, and moves their avatars, the player's own too, only
/// on the positions that the server relays. Twice a second it tells the server where the player wants to stand: where
/// the camera looks, or before the building whose screen is open.
/// </summary>
public sealed partial class SocialHubManager : Component, ISocialHub
{
    private const float SendSeconds = 0.5f;
    /// <summary>
    /// Much tighter than the 100 that SetMoveToLocation searches. A target 20 from walkable ground
    /// is therefore ignored, where SetMoveToLocation alone would have pulled it to the nearest
    /// edge.
    /// </summary>
    private const float TargetSnap = 5;
    /// <summary>
    /// A height that marks GatheringAreaPoint as not drawn yet.
    /// </summary>
    private const float NoPoint = -200;

    public Node Spawner = null!;
    public Node CharHolder = null!;
    public bool GuildHub;
    /// <summary>
    /// The roster, by public id. An entry may exist without an avatar, while no position has come
    /// or the record cannot be dressed.
    /// </summary>
    public readonly Dictionary<string, SocialCharData> LatestCharData = [];
    public readonly Dictionary<string, SocialCharacterBehaviour> SpawnedCharacters = [];
    public Func<Battle.CharacterBehaviour> MaleModel = null!;
    public Func<Battle.CharacterBehaviour> FemaleModel = null!;
    public Camera SocialCamera = null!;
    public StaticManagerUI StaticManUi = null!;
    public Vector3 GatheringAreaPoint = new(0, NoPoint, 0);
    public RayHit hit;
    public List<BuildingGatheringArea> GatheringAreas = [];
    public StaticManagerUI.RPGHubMainScreens LastActiveScreen;

    /// <summary>
    /// The player's own avatar, also held in SpawnedCharacters; null until the server has relayed a
    /// first position for the player.
    /// </summary>
    private SocialCharacterBehaviour? _userChar;

    public UDPNetworkManager UdpNetworkManager { get; private set; } = null!;

    private static StaticManager State => StaticManager.Instance;

    /// <summary>
    /// Takes a whole roster, a single join or leave, or both in one message. The list only adds and
    /// refreshes: someone missing from it is not removed, which takes a message with Joined false.
    /// </summary>
    public void HandleCharactersData(SocialHubCharacterUpdate characterUpdate)
    {
        foreach (var entry in characterUpdate.LatestCharData ?? [])
        {
            if (entry is { Details: not null, Character: not null })
                AddOrUpdateSocialCharData(entry.Details, entry.Character);
        }
        if (characterUpdate is not { Character: { } character, Details: { } details })
            return;

        if (characterUpdate.Joined)
        {
            AddOrUpdateSocialCharData(details, character);
            return;
        }

        // A leave always clears the roster's entry, so a late position cannot bring back one who has gone.
        if (SpawnedCharacters.Remove(details.PublicId, out var avatar))
            avatar.Node.Destroy();
        LatestCharData.Remove(details.PublicId);
    }

    public void HandleChatMessage(ChatMessage message)
    {
        if (message.MessageType is not (ChatMessageType.General or ChatMessageType.Guild))
            return;
        // Chat appears over an avatar, so a message from someone without one is dropped here.
        if (message.FromDetails?.PublicId is { } sender && SpawnedCharacters.TryGetValue(sender, out var avatar))
            avatar.EnqueueChatMessage(message.MessageBody ?? "");
    }

    public void OnReceive(UDPMessageWrapper message)
    {
        switch (message)
        {
            case UpdateCharPosition position:
                HandleCharData(position);
                break;
            case UpdateCharEmote emote:
                HandleEmoteData(emote);
                break;
        }
    }

    protected override void OnCreate()
    {
        var models = ArenaIntersceneDataHolder.Instance.BaseCharModels;
        (MaleModel, FemaleModel) = (models[0], models[1]);
        // A camera assigned beforehand is kept; the main one only fills the gap.
        SocialCamera ??= Camera.Main!;
        StaticManUi = StaticManagerUI.Instance;
        // Collected once, so an area added to the stage later is not considered.
        GatheringAreas = [.. Stage.FindAll<BuildingGatheringArea>()];
        UdpNetworkManager = Node.Require<UDPNetworkManager>();
        UdpNetworkManager.OnReceive += OnReceive;
        UdpNetworkManager.OnConnect += Ignore;
        UdpNetworkManager.OnDisconnect += Ignore;
        SetRandomCameraPosition();
    }

    protected override void OnStart()
    {
        RequestCharData();
        // Only the first tick is scheduled here. SendTargetPosition schedules each one after it.
        Delay.Call(SendSeconds, SendTargetPosition, this);
        State.LoggedUser.OnValueChanged += OnLoggedUserChanged;
        CheckRateUsPanel();
    }

    protected override void OnFrame() => InspectOnTap();

    protected override void OnDestroy()
    {
        UdpNetworkManager.OnReceive -= OnReceive;
        UdpNetworkManager.OnConnect -= Ignore;
        UdpNetworkManager.OnDisconnect -= Ignore;
        // The manager may already be gone when the hub is torn down, hence the null check in place
        // of State.
        StaticManager.Instance?.LoggedUser.OnValueChanged -= OnLoggedUserChanged;
    }

    private static void Ignore() { }

    private void OnLoggedUserChanged(User _) => RequestCharData();

    private async void RequestCharData()
    {
        var server = NetworkManager.Server;
        var roster = await (
            GuildHub ? server.RequestGuildHubCharUpdateAsync() : server.RequestSocialHubCharUpdateAsync()
        ).OrDefault();
        // The hub can be destroyed while the request is under way, and a late roster must not be
        // applied to it.
        if (roster is not null && !IsDestroyed)
            HandleCharactersData(roster);
    }

    private void AddOrUpdateSocialCharData(PublicDetails details, ArenaCharacter character)
    {
        character.PublicDets = details;
        // A known entry is changed in place, so that it keeps its last CharPosition; a replacement
        // would lose it.
        if (LatestCharData.TryGetValue(details.PublicId, out var known))
            (known.Details, known.Character) = (details, character);
        else
            LatestCharData[details.PublicId] = new SocialCharData { Details = details, Character = character };
    }

    private void HandleCharData(UpdateCharPosition position)
    {
        // The position has to be stored first, because UpdateSpawnedChars reads it back from the
        // roster entry and takes only the id from the message. For an id not in the roster both
        // steps do nothing, and the avatar waits for a position that comes after the entry.
        UpdateCharPositionData(position);
        UpdateSpawnedChars(position);
    }

    private void UpdateCharPositionData(UpdateCharPosition position)
    {
        if (LatestCharData.TryGetValue(position.PublicId ?? "", out var known))
            known.CharPosition = position;
    }

    private void UpdateSpawnedChars(UpdateCharPosition message)
    {
        if (
            !LatestCharData.TryGetValue(message.PublicId ?? "", out var data)
            || data.CharPosition is not { TargetPos: { } target, CurrentPos: { } current, CurrentRot: { } turn }
            || !IsFinite(target)
            || !IsFinite(current)
            || !IsFinite(turn)
        )
            return;

        Vector3 reference = current;
        Vector3 referenceTurn = turn;
        // A new avatar is measured against the spawner, where it was just placed, and not against
        // the relayed position. It so walks in from the spawner instead of warping at once; from
        // the next message on the relayed position counts.
        if (!SpawnedCharacters.TryGetValue(data.Details.PublicId, out var avatar))
        {
            if (SpawnCharModel(data) is not { } spawned)
                return;

            avatar = SpawnedCharacters[data.Details.PublicId] = spawned;
            if (data.Details.PublicId == State.LoggedUser.Value?.PublicDets?.PublicId)
            {
                _userChar = avatar;
                avatar.NamePlate.HoldsItsPlace = true;
            }
            (reference, referenceTurn) = (Spawner.Position, Vector3.Zero);
        }
        // Small differences are left for the walk to even out. The relayed turn is used only
        // together with a warp.
        if (Vector3.Distance(avatar.Node.Position, reference) > State.Configurations.HUBWarpDistance)
        {
            avatar.Warp(reference);
            avatar.Node.LocalEuler = referenceTurn;
        }

        // A target with no walkable ground near it leaves the avatar going where it was going.
        if (Nav.TryFindNearest(target, TargetSnap, out var walkable))
            avatar.SetMoveToLocation(walkable);
    }

    /// <summary>
    /// One test covers all three parts, since a NaN or an infinity in any of them carries into the
    /// sum: (1, NaN, 2) adds up to NaN, and opposite infinities do too.
    /// </summary>
    private static bool IsFinite(NetVector3 vector) => float.IsFinite(vector.x + vector.y + vector.z);

    private void HandleEmoteData(UpdateCharEmote emote)
    {
        if (
            SpawnedCharacters.TryGetValue(emote.PublicId ?? "", out var avatar)
            && Enum.IsDefined((Battle.CharacterAnimator.AvailableSocialAnimations)emote.AnimId)
        )
            avatar.CharAnimator.SetSocialAnimation((Battle.CharacterAnimator.AvailableSocialAnimations)emote.AnimId);
    }

    /// <summary>A record without looks, gear or attributes cannot be dressed, and gets no avatar.</summary>
    private SocialCharacterBehaviour? SpawnCharModel(SocialCharData data)
    {
        if (data.Character is not { Appearance: { } looks, EquipedGear: not null, BaseAttributes: not null })
            return null;

        var unit = (looks.Male ? MaleModel : FemaleModel)();
        CharHolder.AddChild(unit.Node);
        // The position must be set, and the agent enabled, before Init, which warps the agent to
        // wherever the node stands.
        unit.Node.Position = Spawner.Position;
        var avatar = unit.Node.Add<SocialCharacterBehaviour>();
        avatar.NavAgent.Enabled = true;
        avatar.Init(data, Utilities.GetTitleById(data.Details.SelectedTitle));
        return avatar;
    }

    /// <summary>
    /// The stored number is the level at which to ask: -1 means never, and 0, also the default when
    /// nothing is stored, means the level from the shared settings. The match is exact, so with 10
    /// configured the dialog shows at level 10 and not at 11.
    /// </summary>
    private void CheckRateUsPanel()
    {
        var stored = Preferences.GetInt(RateUs.ShowAtLevel, 0);
        if (stored == -1)
            return;

        var level = stored == 0 ? State.SharedAppSettings?.RateUsSettings?.InitialDisplayLevel ?? 0 : stored;
        if (State.LevelDetails.Value?.Level == level)
            State.ShowRateUsDialog();
    }

    /// <summary>
    /// Shifts the camera's parent by up to 4 along X and Z and keeps its height. As the player's
    /// target is where the camera looks, this also varies where the avatar first heads. A camera
    /// without a parent stays put.
    /// </summary>
    private void SetRandomCameraPosition()
    {
        if (SocialCamera.Node.Parent is { } rig)
            rig.Position += new Vector3(Rng.Visual.Range(-4f, 4), 0, Rng.Visual.Range(-4f, 4));
    }
}
