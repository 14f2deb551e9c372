/*
 * Leads the player through the forge in five steps, each naming the next as the last argument to
 * Explain or Ask, until the fifth passes null and the chain ends. OnForge starts it at
 * ForgeTutorial0 after claiming the stored flag. The paths build on one another, so a widget
 * renamed in the screen's tree must be renamed here too.
 */
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

// The forge: the list of gear, choosing an item, its details and the inventory's limit.
public sealed partial class TutorialManager
{
    private const string Forge = "Content/Forge";
    private const string ForgeHolder = $"{Forge}/ChangeGear/Holder";
    private const string ForgeList = $"{ForgeHolder}/Equipment/Panel/Scroll View";

    partial void ForgeTutorial0() =>
        Explain(
            "This is the Forge. In the forge you can upgrade your items, a process essential\nto your success.",
            Forge,
            ForgeTutorial1
        );

    private void ForgeTutorial1() => Explain("This list contains all your gear.", ForgeList, ForgeTutorial2);

    /// <summary>
    /// The lookup is passed uncalled, so the card is sought when the step needs it, not when the
    /// chain begins. It gives null while the card is absent or its button hidden.
    /// </summary>
    private void ForgeTutorial2() => Ask("Go ahead and select the item.", FirstForgeCardSelect, ForgeTutorial3);

    /// <summary>The select button of the list's first card.</summary>
    private static Widget? FirstForgeCardSelect() =>
        Stage
            .Find($"{ForgeList}/Content/BasicListAdapterItem(Clone)/DetailedItemCard")
            ?.Get<DetailedItemCardBehaviour>()
            is { SelectButton: { IsActiveInHierarchy: true } select }
            ? select
            : null;

    private void ForgeTutorial3() =>
        Explain(
            "Here you can see the details of your selected item and its attributes\nfor the current and next level.",
            $"{ForgeHolder}/ItemDetails",
            ForgeTutorial4
        );

    private void ForgeTutorial4() =>
        Explain(
            "Finally here you can see how many items there are in your inventory\nand your inventory limit. There is also the option to salvage\nall not equipped items (items in loadouts will <b>not</b> be salvaged).",
            $"{ForgeHolder}/Equipment/Panel/Panel",
            null
        );
}
