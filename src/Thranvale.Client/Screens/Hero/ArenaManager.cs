using Thranvale.Client.Battle;
using Thranvale.Client.Net;

namespace Thranvale.Client.Screens;

/// <summary>Runs the character screen: the hero's model, and the saves through which every editor reaches the server.</summary>
public sealed class ArenaManager : Component, ICharacterScreen
{
    public ArenaUI ArenaUIMan = null!;
    public Node SpawnerObj = null!;

    /// <summary>The client state's own record. Editors change it in place, and then save.</summary>
    public ArenaCharacter? UserCharacter;

    [Flags]
    public enum CharOptionToUpdate
    {
        None = 0,
        All = -1,
        Appearance = 2,
        EquipedGear = 4,
        PublicDets = 8,
        BaseAttributes = 16,
        SynergySkills = 32,
        Skills = 64,
    }

    public bool OfflineMode { get; set; } = true;
    public CharacterBehaviour SpawnedChar { get; private set; } = null!;
    public ArenaInventory UserInventory => State.Inventory.Value.Arena;

    private static StaticManager State => StaticManager.Instance;

    public void InitArenaManager()
    {
        if (!OfflineMode)
            UserCharacter = State.Character.Value;
        RespawnUserCharacter();
        if (UserCharacter is not null)
            ArenaUIMan.Init(this, switchTab: true);
    }

    public bool IsOwnHero(ArenaCharacter character) => character == UserCharacter;

    /// <summary>With no hero, it is the plain male model.</summary>
    public void SpawnCharModel(ArenaCharacter? character)
    {
        SpawnedChar = ArenaIntersceneDataHolder
            .Instance.BaseCharModels[character is { Appearance.Male: false } ? 1 : 0]
            .Instantiate(SpawnerObj);
        if (character is not null)
            SpawnedChar.InitForCharScreen(State.Configurations.Arena, character);
        SpawnedChar.SetIdleAnim();
    }

    public void RespawnUserCharacter()
    {
        SpawnedChar?.Node.DestroyNow();
        SpawnCharModel(UserCharacter);
    }

    public void OnSwitchGender(bool male)
    {
        UserCharacter!.Appearance.Male = male;
        ArenaUIMan.Init(this, switchTab: true);
        // After the screen has closed any open edit, so that the figure wears what the hero now is.
        RespawnUserCharacter();
    }

    /// <summary>When it succeeds, the screen starts afresh on its first tab.</summary>
    public void SaveCharacter(Action? onUpdate, CharOptionToUpdate options) =>
        Save(
            () =>
            {
                Log.Info("Character Saved");
                ArenaUIMan.Init(this, switchTab: true);
                onUpdate?.Invoke();
            },
            options,
            withHelmet: true
        );

    /// <summary>Leaves the model and the screen as they are. The helmet flag goes as false, which the server ignores here.</summary>
    public void SaveCharacterSimple(Action? onUpdate, CharOptionToUpdate options) =>
        Save(onUpdate, options, withHelmet: false);

    /// <summary>A save that fails undoes nothing.</summary>
    private async void Save(Action? onUpdate, CharOptionToUpdate options, bool withHelmet)
    {
        if (OfflineMode)
            return;
        var request = new UpdateCharacterRequest(PartsOf(UserCharacter!, options, withHelmet));
        if (
            await NetworkManager.Server.UpdateCharacterV2Async(request, UserInventory.SelectedLoadout).OrDefault()
                is not null
            && !IsDestroyed
        )
            onUpdate?.Invoke();
    }

    public void SaveAppearance(int skin, int fHair, int hair, int color, int faceDecal1, int faceDecal2)
    {
        var looks = UserCharacter!.Appearance;
        (looks.SelectedSkinId, looks.SelectedFacialHairId, looks.SelectedHairId) = (skin, fHair, hair);
        (looks.SelectedHairColorId, looks.SelectedFaceDecalOne, looks.SelectedFaceDecalTwo) = (
            color,
            faceDecal1,
            faceDecal2
        );
        SaveCharacter(null, CharOptionToUpdate.Appearance);
    }

    protected override void OnCreate() => State.Character.OnValueChanged += OnCharUpdated;

    protected override void OnDestroy() => State?.Character.OnValueChanged -= OnCharUpdated;

    private static ArenaCharacter PartsOf(ArenaCharacter hero, CharOptionToUpdate options, bool withHelmet)
    {
        var parts = new ArenaCharacter { HideHelmet = withHelmet && hero.HideHelmet };
        if (options.HasFlag(CharOptionToUpdate.Appearance))
            parts.Appearance = hero.Appearance;
        if (options.HasFlag(CharOptionToUpdate.EquipedGear))
            (parts.EquipedGear = hero.EquipedGear.Copy()).StripData();
        if (options.HasFlag(CharOptionToUpdate.BaseAttributes))
            parts.BaseAttributes = hero.BaseAttributes;
        if (options.HasFlag(CharOptionToUpdate.SynergySkills))
            parts.SynergySkills = hero.SynergySkills;
        if (options.HasFlag(CharOptionToUpdate.Skills))
            parts.Skills = hero.Skills;
        return parts;
    }

    private void OnCharUpdated(ArenaCharacter hero) => UserCharacter = hero;
}
