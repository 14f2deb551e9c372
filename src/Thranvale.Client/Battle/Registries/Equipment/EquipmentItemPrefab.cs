using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>The look that an item or an appearance names by its id.</summary>
public class EquipmentItemPrefab
{
    public int ItemId;
    public Sprite? ItemImage;
}

public sealed class ArmorItemPrefab : EquipmentItemPrefab
{
    /// <summary>The slot's layer of the body's texture.</summary>
    public AssetReference<Texture>? ItemTextureReference;

    public AssetReference<Texture>? GlowTextureReference;
    public List<PrefabStringKVP> Prefabs = [];
}

public sealed class WeaponItemPrefab : EquipmentItemPrefab
{
    /// <summary>Only the first is used.</summary>
    public List<PrefabStringKVP> WeaponPrefabs = [];
}

public sealed class HelmetArmorPrefab : EquipmentItemPrefab
{
    public Texture? ItemTexture;
    public List<PrefabStringKVP> Prefabs = [];
    public bool RemoveHair;
    public bool RemoveFacialHair;
}

/// <summary>A model and the node that it is fixed to, or with no model the name of a change to the body.</summary>
public sealed class PrefabStringKVP
{
    public AssetReference<Func<Node>>? AddressablePrefab;
    public string transformName = "";

    /// <summary>For these three, zero is no adjustment.</summary>
    public Vector3 FemaleScaleAdjustment;

    public Vector3 FemalePositionAdjustment;
    public Vector3 FemaleRotationAdjustment;
}
