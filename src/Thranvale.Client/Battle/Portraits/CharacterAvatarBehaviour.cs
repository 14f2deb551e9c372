using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>A still of a player's hero, rendered once and kept by public id. A tap opens the hero's inspection.</summary>
public sealed class CharacterAvatarBehaviour : ModelStage
{
    private const float Yaw = -30;
    private const float PoseTime = 0.01f;

    public Widget Placeholder = null!;

    protected override (float, float) Framing => (1.72f, 0.46f);

    /// <param name="rankId">-1 for none.</param>
    public void Init(ArenaCharacter character, int rankId)
    {
        StrikeStage();
        Character = character;
        SetAvatar(character.PublicDets?.PublicId is { } id ? PortraitStudio.Current.Find(id) : null);
        if (RTTarget.Sprite is null)
            PortraitStudio.Current.Request(this, character);
        RanksHolderSO.Show(rankId, RankHolder);
        ClassBadge.Init(character.CharacterClass);
    }

    public void OnTap()
    {
        if (Character is not null)
            InspectionManager.Instance.InspectCharacter(Character);
    }

    internal void CreateAvatar(ArenaCharacter hero)
    {
        // Laying out a list refills its rows, which may give this portrait another hero, or none.
        RTTarget.Widget.RebuildLayoutNow();
        // A record from the network may lack what a figure is dressed from; the placeholder stays for it.
        if (IsDestroyed || Character != hero || hero is not { Appearance: not null, EquipedGear: not null })
            return;
        var unit = SpawnHero(hero, Yaw);
        unit.InitForBattleCard(hero, () => TakePicture(unit, hero.PublicDets?.PublicId, expires: true));
    }

    protected override void OnStart()
    {
        if (SpawnPrefab is null)
            return;

        ClassBadge.Init(0);
        var unit = Spawn(SpawnPrefab, Yaw);
        if (PortraitStudio.Current.Find(unit.Node.Name) is { } picture)
            SetAvatar(picture);
        else
            TakePicture(unit, unit.Node.Name, expires: false);
    }

    // Owned by the model, so that it is dropped when the portrait is given another hero.
    private void TakePicture(CharacterBehaviour unit, string? key, bool expires) =>
        Delay.Call(
            0,
            () =>
            {
                unit.CharAnimator.StopAllRoutines();
                unit.CharAnimator.ModelAnimator?.Freeze(
                    nameof(CharacterAnimator.AvailableAnimations.IdleNoWeapon),
                    PoseTime
                );
                CharacterCamera!.Render();
                var picture = CharacterRT!.Snapshot();
                SetAvatar(key is null ? picture : PortraitStudio.Current.Keep(key, picture, expires));
            },
            unit
        );

    private void SetAvatar(Sprite? picture)
    {
        StrikeStage();
        (RTTarget.Sprite, RTTarget.Enabled) = (picture, picture is not null);
        Placeholder.SetActive(picture is null);
    }
}
