/*
 * Builds, for each body, an array of equipment registries indexed by slot, so that an id from the
 * server leads to a picture, a texture layer or models. The arrays are made on first use and then
 * shared by every caller. Build gathers entries from the catalog's id ranges and lists of looks,
 * and each helper turns one kind of art into the same entry types. Pictures are fetched while the
 * entries are built, but the body layers, hair, beards and hand-held models are wrapped in
 * functions that run only when the art is wanted.
 */
using Thranvale.Art.Gear;
using Thranvale.Art.Heroes;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;
using Thranvale.Shared.Catalog;
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Battle;

/// <summary>Files the art under the ids that the server uses: one registry for each slot that has any looks.</summary>
public static class GearRegistries
{
    private const int PlainTrousers = 1800;

    /// <summary>
    /// Built once and kept, so callers share the registries and also their InnerIndex, which
    /// lookups and steps move.
    /// </summary>
    private static EquipmentPrefabHolder?[] Male => field ??= Build(male: true);
    private static EquipmentPrefabHolder?[] Female => field ??= Build(male: false);

    /// <summary>Indexed by <see cref="ItemType"/>. The female body has no beards.</summary>
    public static EquipmentPrefabHolder?[] For(bool male) => male ? Male : Female;

    private static EquipmentPrefabHolder?[] Build(bool male)
    {
        // A slot that nothing is filed under stays null, such as Eyebrow, Eye and both robes, so
        // callers must allow for a missing registry.
        var registries = new EquipmentPrefabHolder?[Enum.GetValues<ItemType>().Length];
        // The kind goes into the asset key, which keeps the male and female skins apart although
        // both use the same ids.
        File(ItemType.Skin, Layers(BodyLooks.Skins, male ? "male" : "female", index => Faces.Skin(male, index)));
        File(ItemType.Scar, Layers(BodyLooks.Scars, "scar", Faces.Scar));
        File(ItemType.FaceFeature, Layers(BodyLooks.FaceMarks, "mark", Faces.Mark));
        File(ItemType.Hair, Growths(BodyLooks.HairStyles, "HeadAddHair", Hairdos.Hair));
        if (male)
            File(ItemType.Beard, Growths(BodyLooks.Beards, "HeadAddFacialHair", Hairdos.Beard));
        File(ItemType.Head, Armor(ArmorEquipmentType.Helmet));
        // The plain trousers come first, so they have index 0 and would win over a later entry
        // with the same id.
        File(ItemType.Pants, Armor(ArmorEquipmentType.Pants).Prepend(Entry(PlainTrousers, ArmorModels.PlainTrousers)));
        File(ItemType.Shoulder, Armor(ArmorEquipmentType.Shoulders));
        File(ItemType.Torso, Armor(ArmorEquipmentType.Chest));
        File(ItemType.Shoe, Armor(ArmorEquipmentType.Shoes));
        File(ItemType.Glove, Armor(ArmorEquipmentType.Gloves));
        File(ItemType.Cloak, Armor(ArmorEquipmentType.Back));

        // Jewellery has only a picture, so it lodges in a slot that is never dressed.
        File(ItemType.Belt, Armor(ArmorEquipmentType.Amulet).Concat(Armor(ArmorEquipmentType.Ring)));
        // Shields are filed here with the weapons, since both are held in a hand; no armor slot
        // asks for them.
        registries[(int)ItemType.Weapon] = new WeaponPrefabHolder
        {
            EqupmentType = ItemType.Weapon,
            Weapons = [.. Held()],
        };
        return registries;

        // The spread runs the lazy query here, once, so the registry holds a fixed list and not a
        // query that makes new entries at each pass.
        void File(ItemType slot, IEnumerable<ArmorItemPrefab> entries) =>
            registries[(int)slot] = new ArmorPrefabHolder { EqupmentType = slot, Items = [.. entries] };
    }

    /// <summary>
    /// The entry is filed under its id, but the art is asked for by its position in the range: the
    /// third id calls layer(2). Reordering the range would therefore change which picture an id
    /// shows.
    /// </summary>
    private static IEnumerable<ArmorItemPrefab> Layers(IdRange ids, string kind, Func<int, Texture> layer) =>
        ids.All.Select(
            (id, index) =>
                new ArmorItemPrefab
                {
                    ItemId = id,
                    ItemTextureReference = new($"Layers/{kind}/{id}", () => layer(index)),
                }
        );

    /// <summary>
    /// As with the layers, the id files the entry and its position picks the model. The mount is
    /// the node on the body that the model is fixed to.
    /// </summary>
    private static IEnumerable<ArmorItemPrefab> Growths(IdRange ids, string mount, Func<int, Node> model) =>
        ids.All.Select(
            (id, index) => new ArmorItemPrefab { ItemId = id, Prefabs = [Fixed(id, mount, () => model(index))] }
        );

    /// <summary>
    /// A slot without looks gives an empty sequence, not null.
    /// </summary>
    private static IEnumerable<ArmorItemPrefab> Armor(ArmorEquipmentType slot) =>
        from look in GearLooks.AllArmor
        where look.Slot == slot
        select Entry(GearLooks.Armor(slot, look.Class, look.Grade), ArmorModels.Of(slot, look.Class, look.Grade));

    /// <summary>
    /// Puts the models first and then the changes to the body, which have a name but no
    /// AddressablePrefab; that missing reference is what tells the two apart. A look without a
    /// layer keeps a null texture reference.
    /// </summary>
    private static ArmorItemPrefab Entry(int id, ArmorLook look) =>
        new()
        {
            ItemId = id,
            ItemImage = look.Picture,
            ItemTextureReference = look.Layer is null ? null : new($"Layers/{id}", look.Layer),
            Prefabs =
            [
                .. look.Pieces.Select(piece => Fixed(id, piece.Mount, piece.Model)),
                .. look.Operations.Select(name => new PrefabStringKVP { transformName = name }),
            ],
        };

    /// <summary>
    /// The test weapons stand last, under the fixed ids that CharHelper hands out, and use the art
    /// of grade 0.
    /// </summary>
    private static IEnumerable<WeaponItemPrefab> Held() =>
        [
            .. GearLooks.AllWeapons.Select(look =>
                Weapon(GearLooks.Weapon(look.Type, look.Grade), look.Type, look.Grade)
            ),
            .. GearLooks
                .AllArmor.Where(look => look.Slot == ArmorEquipmentType.Shield)
                .Select(look => Shield(GearLooks.Armor(look.Slot, look.Class, look.Grade), look.Class, look.Grade)),
            Weapon(CharHelper.TestBow, WeaponType.Bow, 0),
            Weapon(CharHelper.TestGreatSword, WeaponType.GreatSword, 0),
            Weapon(CharHelper.TestStaff, WeaponType.Staff, 0),
            Shield(CharHelper.TestShield, ArmorClass.Medium, 0),
            Weapon(CharHelper.TestSword, WeaponType.Sword, 0),
        ];

    /// <summary>
    /// The enchantment holder is added inside the function, so each weapon built gets its own.
    /// Shields get none.
    /// </summary>
    private static WeaponItemPrefab Weapon(int id, WeaponType type, int grade) =>
        InHand(id, WeaponModels.WeaponPicture(type, grade), () => Enchantable(WeaponModels.Weapon(type, grade)));

    private static WeaponItemPrefab Shield(int id, ArmorClass weight, int grade) =>
        InHand(id, WeaponModels.ShieldPicture(weight, grade), () => WeaponModels.Shield(weight, grade));

    private static WeaponItemPrefab InHand(int id, Sprite picture, Func<Node> model) =>
        new()
        {
            ItemId = id,
            ItemImage = picture,
            WeaponPrefabs = [Fixed(id, "WeaponAddR", model)],
        };

    /// <summary>
    /// Root leads from the new child back to the weapon, so this must run before the weapon is
    /// given a parent.
    /// </summary>
    private static Node Enchantable(Node weapon) =>
        weapon.AddChild("Enchantment").Add<EnchantmentMeshHolder>().Node.Root;

    /// <summary>
    /// The reference yields the function and not a node, so loading it builds no model; whoever
    /// loads it calls the function for each copy. The key joins id and mount, as one item can have
    /// pieces on several mounts.
    /// </summary>
    private static PrefabStringKVP Fixed(int id, string mount, Func<Node> model) =>
        new() { transformName = mount, AddressablePrefab = new($"Models/{id}/{mount}", () => model) };
}
