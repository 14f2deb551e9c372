using Thranvale.Art.Heroes;
using Thranvale.Engine.Rendering;
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Battle;

/// <summary>
/// Turns two arrays of look ids into a dressed hero. The art arrives over the next frames; what arrives for a dressing
/// that a newer one has replaced is dropped.
/// </summary>
public sealed partial class CharacterDresser : Component
{
    public const int BaseWidth = 1024;

    private const int Nothing = -1;

    public bool FemaleChar;

    /// <summary>Indexed by <see cref="ItemType"/>; a slot may have none.</summary>
    public EquipmentPrefabHolder?[] ItemsAssets = [];

    /// <summary>For each slot, an id that always replaces the one given, or -1.</summary>
    public int[] ForcedEquipedArmors = [];

    public Material BattleCardCloakMaterial = new();
    public IReadOnlyList<Color> HairColors = Hairdos.Colors;
    public int HairColorIndex;

    /// <summary>The main hand, then the off hand.</summary>
    public int[] EquipedWeaponIds = [Nothing, Nothing];

    /// <summary>The nodes that the two weapons go to; null leaves them in the hands.</summary>
    public string[]? WeaponSeaths;

    /// <summary>Called after every dressing until it is replaced.</summary>
    public Action? OnAllEquipmentLoaded;

    public Node MainBody = null!;
    public Node Cloak = null!;
    public Node ShortRobe = null!;
    public Node LongRobe = null!;
    public Material BodyMaterial = null!;
    public Material CloakMaterial = null!;
    public float ImageScaleFactor = 1;

    private bool _inited;

    public Node TargetCharacter
    {
        get => field ??= Node;
        set;
    }

    public int[] EquipedArmorIds
    {
        get => field ??= Utilities.Fill(new int[ItemsAssets.Length - 1], Nothing);
        set;
    }

    /// <summary>Blends the second over the first, in place.</summary>
    public static Color[] MergeTextures(Color[] cols1, Color[] cols2)
    {
        for (var i = 0; i < cols1.Length; i++)
            cols1[i] = Color.Lerp(cols1[i], cols2[i].WithAlpha(1), cols2[i].A);
        return cols1;
    }

    public void InitChar()
    {
        if (_inited)
            return;

        _inited = true;
        BreastInitPos = Array.ConvertAll(BreastTransforms, breast => breast.LocalPosition);
        (MainBody, Cloak, ShortRobe, LongRobe) = (
            Part("SkinnedMesh"),
            Part("Cloak"),
            Part("ShortRobe"),
            Part("LongRobe")
        );
        (BodyMaterial, CloakMaterial) = (
            MainBody.Require<Renderer>().OwnMaterial(),
            Cloak.Require<Renderer>().OwnMaterial()
        );
        ShortRobe.Require<Renderer>().Material = LongRobe.Require<Renderer>().Material = BodyMaterial;
        ImageScaleFactor = ((BodyMaterial.MainTexture as Texture)?.Width ?? BaseWidth) / BaseWidth;

        Node Part(string path) => TargetCharacter.Find(path)!;
    }

    /// <summary>It keeps both arrays, and writes the forced ids into the first.</summary>
    public void UpdateCharEquipment(int[] equipedArmorIds, int[] equipedWeaponsIds, Action? onLoadCallback)
    {
        (EquipedArmorIds, EquipedWeaponIds, OnAllEquipmentLoaded) = (
            equipedArmorIds,
            equipedWeaponsIds,
            onLoadCallback
        );
        UpdateChar();
    }

    /// <summary>Steps a slot to its registry's next or previous look.</summary>
    public void ChangeItem(ItemType type, bool next)
    {
        if (ItemsAssets[(int)type]?.ChangeItem(next)?.Item is not { } entry)
            return;

        (type == ItemType.Weapon ? ref EquipedWeaponIds[0] : ref EquipedArmorIds[(int)type]) = entry.ItemId;
        UpdateChar();
    }

    public int ChangeHairColor(bool next)
    {
        HairColorIndex = Utilities.Mod(HairColorIndex + (next ? 1 : -1), HairColors.Count);
        UpdateChar();
        return HairColorIndex;
    }

    public (EquipmentItemPrefab? Item, int Index)? GetEquipedItemFromSO(ItemType type) =>
        type == ItemType.Weapon || EquipedArmorIds[(int)type] == Nothing
            ? null
            : ItemsAssets[(int)type]?.GetItemAndIndex(EquipedArmorIds[(int)type]);

    /// <summary>Takes effect with the next dressing that completes.</summary>
    public void SeathWeapons(string[]? seaths) => WeaponSeaths = seaths;

    public void SwitchToBattleCardCloak()
    {
        var renderer = Cloak.Require<Renderer>();
        BattleCardCloakMaterial.MainTexture = CloakMaterial.MainTexture;
        renderer.Material = BattleCardCloakMaterial;
        CloakMaterial = renderer.OwnMaterial();
        Cloak.Get<Cloth>()?.Enabled = false;
    }

    public void DisableClothComponents() => Node.GetAllInChildren<Cloth>().ForEach(cloth => cloth.Enabled = false);

    protected override void OnStart() => InitChar();
}
