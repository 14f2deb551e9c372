/*
 * Loads the textures and models of a hero's worn items and puts them on in one go. UpdateChar
 * walks the worn slots and starts the loads they need, and Load queues beside each one the action
 * that will fit it. When the whole batch has finished, the old dressing is stripped, the queued
 * actions run in order, and the special operations, the sheathing and the outfit merge follow.
 * GenerateBaseTexture must come before AddExtraPrefabs, which reads the HasLongRobe that it sets.
 */
using Thranvale.Art.Heroes;
using Thranvale.Engine.Rendering;
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Battle;

public sealed partial class CharacterDresser
{
    /// <summary>
    /// The position here is the hand's number: it also indexes weapons and matches the order of
    /// EquipedWeaponIds.
    /// </summary>
    private static readonly string[] Hands = ["WeaponAddR", "WeaponAddL"];

    private static readonly Dictionary<ItemType, string> LayerProperties = new()
    {
        [ItemType.Skin] = Material.MainTextureName,
        [ItemType.Eyebrow] = "_EyebrowTex",
        [ItemType.Scar] = "_ScarTex",
        [ItemType.FaceFeature] = "_FaceFeatureTex",
        [ItemType.Head] = "_HeadTex",
        [ItemType.Pants] = "_PantsTex",
        [ItemType.Torso] = "_TorsoTex",
        [ItemType.Shoe] = "_ShoesTex",
        [ItemType.Glove] = "_GloveTex",
    };

    public bool HasLongRobe;
    public Material? HairMat;
    public Material? BeardMat;
    public List<Task> PendingLoads = [];

    private readonly List<Node> additions = [];
    private readonly Node?[] weapons = new Node?[Hands.Length];

    /// <summary>What to do with the art once all of it is there, so that a hero is never seen half dressed.</summary>
    private List<Action> fittings = [];

    /// <summary>
    /// A lazy query: each enumeration reads EquipedArmorIds afresh, in slot order, and passes over
    /// empty slots and items that are not armour.
    /// </summary>
    private IEnumerable<(ItemType Slot, ArmorItemPrefab Entry)> Worn =>
        from slot in Enumerable.Range(0, EquipedArmorIds.Length)
        let entry = GetEquipedItemFromSO((ItemType)slot)?.Item as ArmorItemPrefab
        where entry is not null
        select ((ItemType)slot, entry);

    private async void UpdateChar()
    {
        InitChar();
        // The new list doubles as this dressing's identity: a later call puts another list in the
        // field, so the comparison after the wait fails and this call stops before it strips the
        // hero.
        var mine = fittings = [];
        PendingLoads = [];
        foreach (var (slot, id) in ForcedEquipedArmors.Index().Where(forced => forced.Item != Nothing))
            EquipedArmorIds[slot] = id;
        GenerateBaseTexture();
        AddExtraPrefabs();
        AddWeapons();

        // A failed load must not end the method here; its exception surfaces in its own fitting
        // instead.
        await Task.WhenAll(PendingLoads)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (fittings != mine || IsDestroyed)
            return;

        // Stripping waits until now so that the old parts stay on while the art loads. The special
        // operations must follow the fittings, since RemoveHair destroys what a fitting has just
        // attached, and the sheathing needs the weapons array that the fittings fill.
        RemoveAllAdditionalPrefabs();
        mine.ForEach(Guard.Run);
        DoSpecialOperations();
        SeathWeaponsInternal();
        TargetCharacter.GetInChildren<Outfit>()?.Merge();
        OnAllEquipmentLoaded?.Invoke();
    }

    /// <summary>A load that fails is logged when its turn comes, and only that part is left out.</summary>
    private void Load<T>(AssetReference<T> asset, Action<T> fit)
        where T : class
    {
        var load = asset.LoadAsync();
        PendingLoads.Add(load);
        // GetResult does not block, because the fittings run only after the batch has ended; it
        // hands over the asset or rethrows the failure.
        fittings.Add(() => fit(load.GetAwaiter().GetResult()));
    }

    private void GenerateBaseTexture()
    {
        HasLongRobe =
            GetEquipedItemFromSO(ItemType.Pants)?.Item is ArmorItemPrefab { ItemTextureReference: not null } pants
            && pants.Prefabs.Exists(part => part.transformName == "AddLongRobe");
        BodyMaterial.SetFloat("_LongRobe", HasLongRobe ? 1 : 0);
        foreach (var (slot, entry) in Worn)
        {
            if (entry.ItemTextureReference is not { } layer)
                continue;
            if (slot == ItemType.Cloak)
                Load(layer, texture => CloakMaterial.MainTexture = texture);
            else if (LayerProperties.TryGetValue(slot, out var property))
                Load(layer, texture => BodyMaterial.SetTexture(property, texture));
        }
    }

    private void AddExtraPrefabs()
    {
        foreach (var (slot, entry) in Worn)
        {
            foreach (var part in entry.Prefabs)
            {
                // The "or" belongs to the pattern, so under a long robe both calf parts are left
                // out, and otherwise neither is.
                if (
                    part.AddressablePrefab is { } model
                    && !(HasLongRobe && part.transformName is "CalfAddL" or "CalfAddR")
                )
                    Load(model, template => FitPart(slot, part, Attach(template, part.transformName)));
            }
        }
    }

    private void AddWeapons()
    {
        foreach (var (hand, id) in EquipedWeaponIds.Take(Hands.Length).Index())
        {
            if (
                ItemsAssets[(int)ItemType.Weapon]?.GetItem(id) is WeaponItemPrefab
                {
                    WeaponPrefabs: [{ AddressablePrefab: { } model }, ..]
                }
            )
                Load(model, template => weapons[hand] = Attach(template, Hands[hand]));
        }
    }

    private Node Attach(Func<Node> template, string mount)
    {
        var instance = template.Instantiate(
            TargetCharacter.FindDescendant(mount) ?? throw new InvalidOperationException($"The model has no '{mount}'.")
        );
        instance.SetLayerInChildren(TargetCharacter.Layer);
        // Recorded so that the next dressing can destroy it, even if it has since moved to a
        // sheath.
        additions.Add(instance);
        return instance;
    }

    private void FitPart(ItemType slot, PrefabStringKVP part, Node instance)
    {
        if (FemaleChar)
        {
            // A zero scale means no adjustment and keeps the model's own; position and rotation
            // are overwritten even when they are zero.
            instance.LocalScale =
                part.FemaleScaleAdjustment == default ? instance.LocalScale : part.FemaleScaleAdjustment;
            (instance.LocalPosition, instance.LocalEuler) = (
                part.FemalePositionAdjustment,
                part.FemaleRotationAdjustment
            );
        }

        if (slot is not (ItemType.Hair or ItemType.Beard))
            return;

        var dyed = (slot == ItemType.Hair ? ref HairMat : ref BeardMat) = instance
            .GetInChildren<Renderer>()!
            .OwnMaterial();
        dyed.SetColor(Hairdos.ColorProperty, HairColors[Utilities.Mod(HairColorIndex, HairColors.Count)]);
    }

    private void SeathWeaponsInternal()
    {
        // Zip stops at the shorter list: null sheaths move nothing, and a single one moves only
        // the main hand's weapon.
        foreach (var (weapon, seath) in weapons.Zip(WeaponSeaths ?? []))
        {
            if (weapon is null)
                continue;

            Log.Info($"SeathWeapons : {TargetCharacter.FindDescendant(Hands[0])!.Children.Count}");
            weapon.SetParent(TargetCharacter.FindDescendant(seath));
            weapon.Find("Projectile")?.SetActive(false);
        }
    }
}
