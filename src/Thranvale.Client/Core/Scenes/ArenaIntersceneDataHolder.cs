using Thranvale.Client.Battle;

namespace Thranvale.Client.Core;

/// <summary>The hero models and item registries of a scene. One that is made on first use has them too.</summary>
public sealed class ArenaIntersceneDataHolder : SceneInstancedManager<ArenaIntersceneDataHolder>
{
    /// <summary>The male model, then the female.</summary>
    public Func<CharacterBehaviour>[] BaseCharModels =
    [
        () => UnitTemplates.Hero(male: true),
        () => UnitTemplates.Hero(male: false),
    ];

    public EquipmentPrefabHolder?[] ItemsAssets = GearRegistries.For(male: true);

    public Func<CharacterBehaviour>[] GetBaseModels() => BaseCharModels;

    public EquipmentPrefabHolder?[] GetItemAssetsForArenaItemIcon() => ItemsAssets;
}
