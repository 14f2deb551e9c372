/*
 * Drives the panel that reveals an expedition's rewards and lets the player inspect, equip or
 * salvage the item. Init resets the panel to its unseen state, picks the plain or the salvaged
 * form, and starts one timed sequence that fades the pieces in. The details button opens a card
 * whose equip and delete actions come back here. A salvage that yields materials writes them into
 * the same rewards object and runs Init again, so the panel replays in its other form. Init must
 * run before the other methods, as they rely on the rewards, hero and opacity group it stores.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;
using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.Client.Screens;

/// <summary>
/// What a won expedition brought, revealed piece by piece: the item, or what it was broken into, then the materials,
/// the gold and the experience. The item's card compares it with what the hero wears, and equips or salvages it.
/// </summary>
public sealed class ExpeditionRewardsBehaviour : Component
{
    /// <summary>
    /// Factories rather than finished icons, because one reveal may need several from the same
    /// template. What they make must carry an OpacityGroup, since Pop requires one.
    /// </summary>
    public Func<MaterialIconBehaviour> MaterialTemplate = null!;
    public Func<MaterialIconBehaviour> GoldTemplate = null!;
    public Func<MaterialIconBehaviour> BoostedGoldTemplate = null!;
    public Func<MaterialIconBehaviour> ExperienceTemplate = null!;
    public Func<MaterialIconBehaviour> BoostedExperienceTemplate = null!;
    public ArenaItemIcon ItemIcon = null!;
    public Widget ItemDetailsButton = null!;
    public Widget MaterialIconsHolder = null!;
    public Widget LevelUpAnimator = null!;
    public OpacityGroup ButtonsContainer = null!;
    public Widget ItemDetailsHolder = null!;
    public DetailedItemCardBehaviour DetailsCard = null!;
    public Widget ItemRewardHolder = null!;
    public Widget SalvageRewardHolder = null!;
    public ArenaItemIcon SalvagedItemIcon = null!;
    public Widget SalvageMaterialIconsHolder = null!;
    public OpacityGroup SalvageGraphics = null!;
    /// <summary>
    /// The hero whose gear the card compares with. Init sets it and OnEquipButton replaces it.
    /// </summary>
    public ArenaCharacter Character = null!;

    private OpacityGroup _panelCanvasGroup = null!;
    /// <summary>
    /// The latest reveal, kept so that a new one can bring it to its end first.
    /// </summary>
    private Sequence? _animSeq;
    private Rewards _expeditionRewards = null!;

    /// <summary>
    /// Null and empty both count as not salvaged. The answer is read afresh from the rewards, so
    /// Salvage can switch the panel's form by filling in the materials.
    /// </summary>
    private bool IsSalvaged => _expeditionRewards.SalvagedMaterials is { Count: > 0 };

    /// <summary>
    /// Prepares and starts a reveal, and may be called again on the same panel. It does not
    /// activate Node, so a caller that shows the panel after Disappear has to do that itself.
    /// </summary>
    public void Init(Rewards expeditionRewards, bool levelUp, ArenaCharacter character)
    {
        (Character, _expeditionRewards) = (character, expeditionRewards);
        LevelUpAnimator.SetActive(false);
        ItemDetailsHolder.SetActive(false);
        _panelCanvasGroup = Node.Require<OpacityGroup>();
        _panelCanvasGroup.Alpha = 0;
        // Icons of an earlier reveal must go first, or the replay after a salvage would add a
        // second set of materials, gold and experience beside them.
        Clear(MaterialIconsHolder);
        Clear(SalvageMaterialIconsHolder);
        foreach (var part in (Widget[])[(Widget)ItemIcon.Node, (Widget)SalvagedItemIcon.Node, ItemDetailsButton])
            part.Require<OpacityGroup>().Alpha = 0;
        // These groups are faded in by the sequence later, so they have to start at nothing.
        SalvageGraphics.Alpha = ButtonsContainer.Alpha = 0;
        SalvageRewardHolder.SetActive(IsSalvaged);
        ItemRewardHolder.SetActive(!IsSalvaged);
        CreateAndPlayAnimation(expeditionRewards, false);
    }

    /// <summary>
    /// Node is switched off only after the fade of 0.2 seconds has finished; doing it at once would
    /// cut the fade off.
    /// </summary>
    public void Disappear() => _panelCanvasGroup.FadeTo(0, 0.2f).Unscaled().OnComplete(() => Node.SetActive(false));

    /// <summary>A reward without an item has no card to show.</summary>
    public void OnDetailsButton()
    {
        if (_expeditionRewards.ItemReward is not { } item)
            return;
        // The card is filled anew on each opening, so the comparison follows the gear worn now and
        // not that worn when the rewards appeared.
        DetailsCard.Init(item, GetItemToCompareWith(), isEqupped: false);
        DetailsCard.OnDelete = Salvage;
        DetailsCard.OnEquip = OnEquipButton;
        ItemDetailsHolder.SetActive(true);
    }

    /// <summary>Worn at once; the server's answer replaces the hero when it comes.</summary>
    public void OnEquipButton()
    {
        var hero = StaticManager.Instance.Character.Value;
        // The item cannot be null when the card calls this, because OnDetailsButton returns before
        // it hands over the handler if there is none.
        var item = _expeditionRewards.ItemReward!;
        hero.EquipItem(item, offHand: false);
        // StripData is called on the copy that goes into the request, not on the gear object the
        // hero holds.
        var gear = hero.EquipedGear.Copy();
        gear.StripData();
        var request = new UpdateCharacterRequest(
            new ArenaCharacter { EquipedGear = gear, HideHelmet = hero.HideHelmet }
        );
        // The call is not awaited and its result is discarded, so the card below is refreshed
        // without waiting for the server.
        _ = NetworkManager
            .Server.UpdateCharacterV2Async(request, StaticManager.Instance.Inventory.Value.Arena.SelectedLoadout)
            .OrDefault();
        Character = hero;
        DetailsCard.Init(item, GetItemToCompareWith(), isEqupped: true);
    }

    public void OnDetailsClose() => ItemDetailsHolder.SetActive(false);

    /// <summary>
    /// Picks the worn item from the slot that matches the reward's type. A weapon is held against
    /// the main hand, a shield against the off hand and a ring against RingOne. Without a reward,
    /// or for a kind not listed, the result is null.
    /// </summary>
    public ArenaEquipmentItem? GetItemToCompareWith()
    {
        var gear = Character.EquipedGear;
        return _expeditionRewards.ItemReward switch
        {
            ArenaWeaponItem => gear.MainHand,
            ArenaArmorItem armor => armor.ArmorEquipType switch
            {
                ArmorEquipmentType.Helmet => gear.Helmet,
                ArmorEquipmentType.Shoulders => gear.Shoulders,
                ArmorEquipmentType.Chest => gear.Chest,
                ArmorEquipmentType.Gloves => gear.Gloves,
                ArmorEquipmentType.Back => gear.Back,
                ArmorEquipmentType.Shoes => gear.Boots,
                ArmorEquipmentType.Pants => gear.Pants,
                ArmorEquipmentType.Shield => gear.OffHand,
                ArmorEquipmentType.Amulet => gear.Amulet,
                ArmorEquipmentType.Ring => gear.RingOne,
                _ => null,
            },
            _ => null,
        };
    }

    /// <summary>
    /// IsSalvaged looks at the stored rewards and not at the parameter, so both must be the same
    /// object, as they are when Init calls.
    /// </summary>
    public void CreateAndPlayAnimation(Rewards expeditionRewards, bool leveledUp)
    {
        ItemIcon.SetItem(expeditionRewards.ItemReward, itemCard: false);
        SalvagedItemIcon.SetItem(expeditionRewards.ItemReward, itemCard: false);
        _animSeq?.Complete();
        var sequence = _animSeq = Tween.Sequence(this);
        // The whole panel comes first, at 0.2 seconds, and the item follows at 0.5. The other
        // pieces fade in within a panel that is already showing.
        Pop(sequence, (Widget)Node, 0.2f, 1.1f);
        if (IsSalvaged)
        {
            Pop(sequence, (Widget)SalvagedItemIcon.Node, 0.5f, 1.2f);
            sequence.At(0.5f, SalvageGraphics.FadeTo(1, 0.3f));
            foreach (var (i, (id, amount)) in expeditionRewards.SalvagedMaterials!.Index())
                Pop(sequence, Icon(MaterialTemplate, SalvageMaterialIconsHolder, id, amount), 1 + 0.2f * i, 1.2f);
        }
        else
        {
            Pop(sequence, (Widget)ItemIcon.Node, 0.5f, 1.2f);
            // Nothing dropped, nothing to look at.
            if (expeditionRewards.ItemReward is not null)
                sequence.At(0.8f, ItemDetailsButton.Require<OpacityGroup>().FadeTo(1, 0.3f));
        }

        // A missing list of materials is treated as an empty one, so gold then takes the first
        // place at 1 second.
        var materials = expeditionRewards.UpgradeMaterialsReward ?? [];
        foreach (var (j, (id, amount)) in materials.Index())
            Pop(sequence, Icon(MaterialTemplate, MaterialIconsHolder, id, amount), 1 + 0.2f * j, 1.2f);
        // Gold and experience queue behind the materials in steps of 0.2 seconds. With two
        // materials these pop at 1.0 and 1.2, gold at 1.4, experience at 1.6, and the buttons fade
        // in at 2.0, just after the last icon has settled at 1.9.
        var k = materials.Count;
        var boosters = StaticManager.Instance.Inventory.Value.Boosters;
        var now = Utilities.GetCurrentTS();
        // Without booster data the comparison with null is false, which selects the plain
        // template. A booster that expires exactly now no longer counts.
        var gold = Icon(boosters?.GoldBoosterExpireTS > now ? BoostedGoldTemplate : GoldTemplate, MaterialIconsHolder);
        gold.Init(expeditionRewards.GoldReward, missing: false);
        Pop(sequence, (Widget)gold.Node, 1 + 0.2f * k, 1.2f);
        var xp = Icon(
            boosters?.XPBoosterExpireTS > now ? BoostedExperienceTemplate : ExperienceTemplate,
            MaterialIconsHolder
        );
        xp.Init(expeditionRewards.XPReward, missing: false);
        Pop(sequence, (Widget)xp.Node, 1 + 0.2f * (k + 1), 1.2f);
        sequence.At(1.4f + 0.2f * (k + 1), ButtonsContainer.FadeTo(1, 0.3f));
        sequence.Unscaled();
    }

    /// <summary>Only a salvage that gave something turns the panel into its salvaged form; the card closes either way.</summary>
    private async void Salvage()
    {
        if (_expeditionRewards.ItemReward is not { } item)
            return;
        // The counts are copied before the request goes out, because the gain is worked out as the
        // difference between the stock before and after.
        var before = new Dictionary<int, int>(StaticManager.Instance.Inventory.Value.UpgradeMaterials.Materials);
        var inventory = await NetworkManager
            .Server.DeleteItemAsync(new DeleteArenaItemRequest(item.ItemInstanceId))
            .OrDefault();
        // The panel may have been destroyed during the wait. A null answer leaves the card open
        // and the rewards untouched.
        if (IsDestroyed || inventory is null)
            return;

        var gains = new OrderedDictionary<int, int>();
        foreach (var (id, count) in inventory.UpgradeMaterials.Materials)
        {
            // A material that went from 5 to 8 gives a gain of 3, and one not held before counts
            // from 0. Unchanged or reduced counts are left out.
            if (count - before.GetValueOrDefault(id) is > 0 and var gain)
                gains[id] = gain;
        }
        ItemDetailsHolder.SetActive(false);
        if (gains.Count == 0)
        {
            // With no gains the panel keeps its plain form, and only the way into the item's card
            // is hidden.
            ItemDetailsButton.Require<OpacityGroup>().Alpha = 0;
            return;
        }
        // This makes IsSalvaged true, so the Init that follows swaps the two holders and plays the
        // reveal again.
        _expeditionRewards.SalvagedMaterials = gains;
        Init(_expeditionRewards, false, StaticManager.Instance.Character.Value);
    }

    private static void Clear(Widget holder)
    {
        // The loop runs over a copy of the children because destroying one alters the list.
        foreach (var child in holder.Children.ToArray())
            child.DestroyNow();
    }

    private static MaterialIconBehaviour Icon(Func<MaterialIconBehaviour> template, Widget holder) =>
        template.Instantiate(holder);

    private static Widget Icon(Func<MaterialIconBehaviour> template, Widget holder, int id, int amount)
    {
        var icon = template.Instantiate(holder);
        icon.Init(id, amount);
        return (Widget)icon.Node;
    }

    /// <summary>Fades in from nothing while shrinking to its own size.</summary>
    private static void Pop(Sequence sequence, Widget widget, float at, float from)
    {
        // Opacity and scale are set at once, not when the sequence reaches the widget, so it stays
        // unseen until its time comes.
        var fade = widget.Require<OpacityGroup>();
        fade.Alpha = 0;
        widget.LocalScale = new Vector3(from);
        sequence.At(at, fade.FadeTo(1, 0.3f)).At(at, widget.ScaleTo(1, 0.3f));
    }
}
