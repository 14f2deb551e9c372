/*
 * The appearance editor of the character screen. Its buttons change the dresser of the spawned
 * model, and InitCharacterAppearance then reads the labels back from that model. Skin, hair and
 * decals reach the hero only on saving, but gender is written at once, because a new model is
 * built from the hero. The old gender is therefore kept, and AbandonAppearance puts it back.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Screens;

// The editor dresses the model at every step. Only a save writes the looks into the hero.
public sealed partial class ArenaUI
{
    public readonly List<LookRow> LookRows = [];
    public Label HairColorText = null!;
    public Widget MaleHighlight = null!;
    public Widget FemaleHighlight = null!;

    /// <summary>
    /// Null while the gender is untouched. It holds the appearance object itself, so the undo
    /// reaches the looks that were changed even if ArenaChar is another hero by then.
    /// </summary>
    private (CharacterAppearance Looks, bool Male)? genderBeforeEdit;

    /// <summary>
    /// Looked up afresh on each use, since a respawn replaces the model and a stored dresser would
    /// belong to the old one.
    /// </summary>
    private CharacterDresser CharDresser => arenaMan.SpawnedChar.CharDresser;

    public void OnEditAppearance()
    {
        ShowPanel(EditAppearanceTabContent);
        CameraToCloseUpPos();
        BareHead();
    }

    public void InitCharacterAppearance()
    {
        var isMale = ArenaChar.Appearance.Male;
        MaleHighlight.SetActive(isMale);
        FemaleHighlight.SetActive(!isMale);
        // Indexes count from 0 and the labels from 1, so index 0 reads "Color 1". A row with
        // nothing worn shows its word alone.
        HairColorText.Text = $"Color {CharDresser.HairColorIndex + 1}";
        foreach (var row in LookRows)
        {
            row.Holder.SetActive(isMale || row.Kind != ItemType.Beard);
            row.Text.Text = CharDresser.GetEquipedItemFromSO(row.Kind) is { } worn
                ? $"{row.Word} {worn.Index + 1}"
                : row.Word;
        }
    }

    public void OnLook(ItemType kind, bool next)
    {
        CharDresser.ChangeItem(kind, next);
        InitCharacterAppearance();
    }

    public void OnColor(bool next)
    {
        CharDresser.ChangeHairColor(next);
        InitCharacterAppearance();
    }

    public void OnGender(bool male)
    {
        // Only the first switch is remembered: going from male to female and back still keeps male
        // as the value to restore.
        genderBeforeEdit ??= (ArenaChar.Appearance, ArenaChar.Appearance.Male);
        ArenaChar.Appearance.Male = male;
        // The new model is dressed from the hero, so its head has to be bared again and the labels
        // read anew.
        arenaMan.RespawnUserCharacter();
        BareHead();
        InitCharacterAppearance();
    }

    public void OnSaveCharacterAppearance()
    {
        // Cleared before the panels change, so that an AbandonAppearance from here on finds
        // nothing to undo.
        genderBeforeEdit = null;
        ShowPanel(AttributesTabContent);
        arenaMan.SaveAppearance(
            Worn(ItemType.Skin),
            Worn(ItemType.Beard),
            Worn(ItemType.Hair),
            CharDresser.HairColorIndex,
            Worn(ItemType.Scar),
            Worn(ItemType.FaceFeature)
        );
        CameraToMainPos();

        // Gives -1 for a kind with nothing worn. The ids are passed by position and are all ints,
        // so a swapped pair would still compile.
        int Worn(ItemType kind) => CharDresser.GetEquipedItemFromSO(kind)?.Item?.ItemId ?? -1;
    }

    /// <summary>A helmet would hide what is being chosen. Every way out of the editor brings a new model.</summary>
    private void BareHead()
    {
        CharDresser.EquipedArmorIds[(int)ItemType.Head] = -1;
        CharDresser.UpdateCharEquipment(CharDresser.EquipedArmorIds, CharDresser.EquipedWeaponIds, null);
    }

    private void AbandonAppearance()
    {
        // The pattern matches only when a value is stored, so without a gender switch this changes
        // nothing.
        if (genderBeforeEdit is var (looks, male))
            looks.Male = male;
        genderBeforeEdit = null;
    }

    public sealed record LookRow(ItemType Kind, string Word, Widget Holder, Label Text);
}
