using Thranvale.Client.Battle;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>A warband on the war's map: its hero standing on the cell, under a standard with its guild, power and moves.</summary>
public sealed class WarbandBehaviour : Component
{
    // The plate is pinned to the screen, so its scale is by depth: this one reads from the map's camera.
    private const float PlateFallOff = 120;
    private const float PlateScale = 7;
    private const float LargestPlate = 0.8f;

    public Node WarbandBanner = null!;
    public WarbandBannerBehaviour Banner = null!;
    public Node CharSpawner = null!;
    public CharacterBehaviour? SpawnedCharacter;
    public GuildData? Guild;

    /// <summary>0 an ally of the player, 1 an opponent, 2 the player's own.</summary>
    public int BannerIndex;

    public GuildDominionData.Warband WarbandData { get; private set; } = null!;

    /// <summary>The player's own, whose plates the others give way to, as in the town.</summary>
    private bool IsOwn => BannerIndex == 2;

    public void Init(GuildDominionData.Warband warbandData, int bannerIndex, GuildData? guild)
    {
        (WarbandData, BannerIndex, Guild) = (warbandData, bannerIndex, guild);
        Banner.Init(guild, warbandData.GetTotalPowerRating(), warbandData.MovementsLeft, bannerIndex);
        (Banner.HoldsItsPlace, Banner.Bearer) = (IsOwn, Node);
        InitInternal();
    }

    public void UpdateWarbandData(GuildDominionData.Warband data)
    {
        WarbandData = data;
        Banner.Init(Guild, data.GetTotalPowerRating(), data.MovementsLeft, BannerIndex);
    }

    public void SetMoving() =>
        SpawnedCharacter?.CharAnimator.SetAnimation(CharacterAnimator.AvailableAnimations.Run, continuous: true);

    public void SetIdle() =>
        SpawnedCharacter?.CharAnimator.SetAnimation(CharacterAnimator.AvailableAnimations.Idle, continuous: false);

    /// <summary>The standard always shows its face along the camera's heading.</summary>
    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
            WarbandBanner.Rotation = Rotations.Look(camera.Node.Forward with { Y = 0 });
    }

    /// <summary>The hero's figure stands still: it never fights here, nor walks by itself.</summary>
    private void InitInternal()
    {
        if (WarbandData.Hero is not { } hero)
            return;
        var models = ArenaIntersceneDataHolder.Instance.BaseCharModels;
        var unit = models[hero.Appearance?.Male == false ? 1 : 0]();
        CharSpawner.AddChild(unit.Node);
        unit.InitForArenaFight(StaticManager.Instance.Configurations.Arena, hero);
        unit.Node.Get<NavAgent>()?.Enabled = false;
        unit.HealthBar.Node.SetActive(false);
        unit.Enabled = false;
        unit.Node.LocalPosition = Vector3.Zero;
        unit.NamePlate.Init(
            hero.PublicDets?.DisplayName ?? "",
            hero.PublicDets is { } card ? Utilities.GetTitleById(card.SelectedTitle) : null,
            Guild?.Name,
            disableChat: true
        );
        (unit.NamePlate.FallOffThreshold, unit.NamePlate.Scale, unit.NamePlate.LargestScale) = (
            PlateFallOff,
            PlateScale,
            LargestPlate
        );
        (unit.NamePlate.GivesWayInCrowds, unit.NamePlate.HoldsItsPlace, unit.NamePlate.Bearer) = (true, IsOwn, Node);
        SpawnedCharacter = unit;
    }
}
