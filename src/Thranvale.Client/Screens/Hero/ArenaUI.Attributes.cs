/*
 * The attributes tab of the character screen, where points are spent and the model's totals are
 * shown. InitCharacterDetails copies the hero's attributes into TempAttributes, the buttons change
 * that copy through Step, and ConfirmAttributeChange gives it to the hero and saves. A reset does
 * touch the hero at once, so the old attributes are kept for AbandonAttributes until the new ones
 * are confirmed. Repeated steps from a held button depend on CheckContinuousAttrIncrease being
 * called again and again.
 */
using Thranvale.Engine.UI;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Screens;

public sealed partial class ArenaUI
{
    /// <summary>
    /// In seconds: a press steps at once, the first repeat comes after 0.5, and later ones at least
    /// 0.1 apart. A short click thus moves one point only.
    /// </summary>
    private const float SafeDuration = 0.5f;
    private const float IncrementDuration = 0.1f;

    public readonly List<AttributeRow> AttributeRows = [];
    public Label CharAttrAvailPointsText = null!;
    public Button CharAttrConfirm = null!;
    public Widget CharAttrEdit = null!;
    public Widget CharAttrReset = null!;
    public Label CTTotalDamage = null!;
    public Label CTTotalArmor = null!;
    public Label CTTotalMagicRes = null!;
    public Label CTAttackSpeed = null!;
    public Label CTTotalHealth = null!;

    /// <summary>What the buttons change. It reaches the hero when it is confirmed.</summary>
    private CharacterAttributes TempAttributes = new();

    /// <summary>The hero whose points were taken back, and how they stood, until the new ones are confirmed.</summary>
    private (ArenaCharacter Hero, CharacterAttributes Attributes)? BaseAttributesSaved;

    /// <summary>
    /// Keeps the editor open for a hero with no unspent points, from EditAttributePoints until the
    /// change is confirmed.
    /// </summary>
    private bool AttrAreEdited;
    private (CharacterAttributesEnum Attribute, int Step)? held;
    private float NextIncrement;
    /// <summary>
    /// The model and health for which the totals were last written; null before the first time, so
    /// the first call does the work.
    /// </summary>
    private (Battle.CharacterBehaviour Model, int Health)? totalled;

    public void InitCharacterDetails()
    {
        // A fresh copy each time, so steps not yet confirmed are lost whenever this runs.
        TempAttributes = ArenaChar.BaseAttributes.Copy();
        var isOpen = TempAttributes.HasUnspentPoints || AttrAreEdited;
        foreach (
            var part in AttributeRows
                .SelectMany(row => (Component[])[row.Increase, row.Decrease])
                .Concat([CharAttrConfirm, CharAttrAvailPointsText])
        )
            part.Node.SetActive(isOpen);
        CharAttrEdit.SetActive(!isOpen);
        CharAttrReset.SetActive(TempAttributes.PointsSpent > 0);
        UpdateAttributesValues();
        ShowNameAndLevel();
    }

    public void UpdateCharacterTotalAttributes()
    {
        // Every change to the hero brings a new model, whose passives take hold a little later.
        var model = arenaMan.SpawnedChar;
        // Health is compared as well as the model, because passives that take hold later can
        // change the totals of the same model.
        if (totalled == (model, model.MaxHealth))
            return;
        totalled = (model, model.MaxHealth);

        var totals = model.GetUpdatedCharacterAttributes();
        (CTTotalArmor.Text, CTTotalMagicRes.Text) = (
            totals.Armor.ToMoneyFormat(),
            totals.MagicResistance.ToMoneyFormat()
        );
        (CTTotalHealth.Text, CTAttackSpeed.Text) = (
            model.MaxHealth.ToMoneyFormat(),
            ItemStats.Seconds(model.AttackSpeed)
        );
        // The second range appears only if the off hand has exactly two values, both above zero.
        // Main hand 10 and 15 with off hand 4 and 6 gives "10-15 / 4-6"; with off hand 0 and 0 it
        // is "10-15".
        CTTotalDamage.Text =
            Range(model.MainHandDamages)
            + (model.OffHandDamages is [> 0, > 0] ? $" / {Range(model.OffHandDamages)}" : "");
        // The enum's number is the index here, so this order must match the numbering of
        // CharacterAttributesEnum.
        int[] byAttribute = [totals.Strength, totals.Intellect, totals.Dexterity, totals.Vitality];
        AttributeRows.ForEach(row => row.Total.Text = byAttribute[(int)row.Attribute].ToMoneyFormat());

        static string Range(int[] damage) => $"{damage[0].ToMoneyFormat()}-{damage[1].ToMoneyFormat()}";
    }

    public void OnAttrIncreasePointerDown(CharacterAttributesEnum attr) => Hold(attr, +1);

    public void OnAttrDecreasePointerDown(CharacterAttributesEnum attr) => Hold(attr, -1);

    public void OnAttrPointerUp() => held = null;

    public void CheckContinuousAttrIncrease()
    {
        // Leaves when no button is held or the wait is not over. Otherwise the next time is
        // counted from now, so a late call makes one step and does not catch up.
        if (held is not var (attribute, step) || Time.Now <= NextIncrement)
            return;
        NextIncrement = Time.Now + IncrementDuration;
        Step(attribute, step);
    }

    /// <summary>
    /// The hero takes the edited object itself, and must have it before the save, which builds its
    /// request from the hero. Dropping the stored attributes makes the new ones final for
    /// AbandonAttributes.
    /// </summary>
    public void ConfirmAttributeChange()
    {
        (ArenaChar.BaseAttributes, BaseAttributesSaved, AttrAreEdited) = (TempAttributes, null, false);
        arenaMan.SaveCharacter(null, ArenaManager.CharOptionToUpdate.BaseAttributes);
    }

    public void EditAttributePoints()
    {
        AttrAreEdited = true;
        InitCharacterDetails();
    }

    public void ResetAttributePoints()
    {
        // Only the first reset for a hero stores the attributes. A second one would otherwise
        // store the emptied set as the state to go back to.
        if (BaseAttributesSaved?.Hero != ArenaChar)
            BaseAttributesSaved = (ArenaChar, ArenaChar.BaseAttributes);
        // Only the total is carried over: a hero with 10 points, all spent, keeps the 10 and has
        // none spent.
        ArenaChar.BaseAttributes = new CharacterAttributes { TotalPoints = TempAttributes.TotalPoints };
        InitCharacterDetails();
    }

    private void AbandonAttributes()
    {
        // Restores the hero that was reset, which need not be the current ArenaChar.
        if (BaseAttributesSaved is var (hero, attributes))
            hero.BaseAttributes = attributes;
    }

    private void Hold(CharacterAttributesEnum attribute, int step)
    {
        (held, NextIncrement) = ((attribute, step), Time.Now + SafeDuration);
        Step(attribute, step);
    }

    private void Step(CharacterAttributesEnum attribute, int step)
    {
        // Refuses to add without unspent points or to take from an attribute at 0, so a held
        // button stops having effect at either end.
        if (step > 0 ? !TempAttributes.HasUnspentPoints : PointsIn(attribute) == 0)
            return;
        // PointsIn returns a reference, so this writes into TempAttributes. The spent count must
        // move with it: from Strength 3 and 7 spent, a step of -1 leaves 2 and 6.
        PointsIn(attribute) += step;
        TempAttributes.PointsSpent += step;
        ClickSounds.Play();
        UpdateAttributesValues();
    }

    private void UpdateAttributesValues()
    {
        CharAttrAvailPointsText.Text = $"Available Points: {TempAttributes.UnspentPoints}";
        // Confirming is possible only once no point is left unspent.
        CharAttrConfirm.Interactable = !TempAttributes.HasUnspentPoints;
        foreach (var row in AttributeRows)
        {
            row.Value.Text = PointsIn(row.Attribute).ToString();
            (row.Increase.Interactable, row.Decrease.Interactable) = (
                TempAttributes.HasUnspentPoints,
                PointsIn(row.Attribute) > 0
            );
        }
    }

    /// <summary>
    /// The reference points into the present TempAttributes, so use it at once and do not keep it
    /// past a replacement of that object. Any value not named in a case ends at Vitality.
    /// </summary>
    private ref int PointsIn(CharacterAttributesEnum attribute)
    {
        switch (attribute)
        {
            case CharacterAttributesEnum.Strength:
                return ref TempAttributes.Strength;
            case CharacterAttributesEnum.Intellect:
                return ref TempAttributes.Intellect;
            case CharacterAttributesEnum.Dexterity:
                return ref TempAttributes.Dexterity;
            default:
                return ref TempAttributes.Vitality;
        }
    }

    public sealed record AttributeRow(
        CharacterAttributesEnum Attribute,
        Label Value,
        Label Total,
        Button Increase,
        Button Decrease
    );
}
