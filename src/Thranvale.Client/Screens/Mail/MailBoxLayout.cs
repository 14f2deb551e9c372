/*
 * Assembles the mailbox's widget tree and wires it to a new MailBoxUI, which does the work at run
 * time. Build makes the component first, because the helpers write widgets into its fields and
 * hand its methods to buttons. Letter and RewardLetter make the two reading panels and MassClaim
 * the options for claiming everything; MailBoxUI fills and shows them later. The finished tree
 * starts hidden, and the component looks up its news panel itself once it is enabled.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The list of letters with the claim-all button, and the panels that a letter or a claim opens.</summary>
internal static class MailBoxLayout
{
    /// <summary>
    /// The position in this array is the shared key for a rarity: it picks the colour below, the
    /// saved preference in MailBoxUI.SalvageKeys and the argument of the mass claim request.
    /// Reordering it alone would make a toggle salvage a different rarity from the one it names.
    /// </summary>
    private static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    public static Widget Build(out MailBoxUI mailBox)
    {
        var m = mailBox = new MailBoxUI();
        var list = ListRows.List(
            "Letters",
            m.MailBoxScroller = new(),
            "No letters. News and rewards will arrive here."
        );
        var footer = Kit.Row(
                Kit.Caption("", "Rewards of every letter, claimed at once.").Grow(),
                Kit.PrimaryButton("ClaimAll", "Claim all", m.OnMassClaimOptions)
            )
            .Align(vertical: Alignment.Center);
        var bundle = RewardBundleBehaviour.Dialog("Contents", "", out m.BundleBehaviour);
        // Dialog hands out no title label, so it is looked up under the node named "Panel". If
        // that name changed, Find would have nothing to return and this line would throw while the
        // screen is being built.
        m.BundleBehaviourTitle = bundle.Find("Panel")!.GetInChildren<Label>()!;
        // RewardLetter has to stay ahead of itemDetails in this list: arguments are evaluated from
        // left to right, and the call is what assigns that variable. The details widget thus
        // becomes a sibling of the letter, not a child of its panel.
        return new Widget("MailBox")
            .Holding(
                Kit.Column(list, footer).Gap(2).Fill(),
                Letter(m),
                RewardLetter(m, out var itemDetails),
                itemDetails,
                MassClaim(m),
                bundle,
                CharScreenLayout
                    .Question(
                        "InventoryFull",
                        "Your inventory is full",
                        Kit.Text("", "Salvage some items in the forge to make room, then claim this letter.")
                            .Centered()
                            .Set(w => w.Require<Label>().Wraps = true)
                    )
                    .Ref(out m.WarningPanel)
            )
            .Fill()
            .With(m)
            .Hidden();
    }

    private static Widget Letter(MailBoxUI m) =>
        Kit.Modal(
                "Letter",
                Kit.Panel(
                        "Panel",
                        Kit.Heading("Title", out m.MailTitle).Literal().Centered(),
                        Kit.Divider(),
                        Kit.Reading("Body", Words(out m.MailBody)),
                        Kit.PrimaryButton("Close", "Close", m.CloseMailContents)
                    )
                    .Wide(760)
            )
            .Hidden()
            .Ref(out m.MailContentsPanel);

    private static Widget RewardLetter(MailBoxUI m, out Widget itemDetails)
    {
        var bundle = RewardBundleBehaviour.Inline("Reward", out m.RewardBundle, out itemDetails);
        // The claim button starts without an action because the letter is not known yet;
        // PopulateRewardMail gives it one for each letter. The same widget supplies both the
        // button and the label whose text changes once the reward is claimed.
        var buttons = Kit.Row(
                Kit.Button("Close", "Close", m.CloseRewardMailContents),
                Kit.PrimaryButton("Claim", MailBoxUI.ClaimText, null)
                    .With(out m.ClaimItemsButton)
                    .With(out m.ClaimItemsText)
            )
            .Centered()
            .Named("ButtonsHolder")
            .Ref(out m.ButtonsHolder);
        return Kit.Modal(
                "RewardLetter",
                Kit.Panel(
                        "Panel",
                        Kit.Heading("Title", out m.RewardMailTitle).Literal().Centered(),
                        Kit.Divider(),
                        Kit.Reading("Body", Kit.Column(Words(out m.RewardMailBody), bundle).Gap(2)),
                        buttons
                    )
                    .Wide(760)
            )
            .Hidden()
            .Ref(out m.RewardMailContentsPanel);
    }

    /// <summary>
    /// A letter from another server may be of any length, so its words, and the rewards below them, scroll between its
    /// title and its buttons.
    /// </summary>
    private static Widget Words(out Label body) => Kit.Text("Text", out body).Literal();

    private static Widget MassClaim(MailBoxUI m)
    {
        var toggles = new Widget[Rarities.Length];
        // Has to be sized before the loop, which writes each toggle straight into its slot. The
        // component's own default is an empty array, where index 0 would already be out of range.
        m.MassClaimSalvageRarities = new Toggle[Rarities.Length];
        for (var i = 0; i < Rarities.Length; i++)
        {
            // Counts up from Common, so "Epic" at i = 2 takes the colour of Common + 2. This
            // relies on the enum running in the same order as the names, without gaps.
            var rarity = Theme.Of(ItemRarity.Common + i);
            toggles[i] = Kit.Toggle(Rarities[i], out m.MassClaimSalvageRarities[i], Rarities[i])
                .Set(w => w.GetInChildren<Label>()!.Color = rarity);
        }
        var limit = Kit.Dropdown("LimitReachedAction", out m.LimitReachedAction);
        // MailBoxUI knows these options by index only: 1 means salvage, both for the warning and
        // for the claim itself. A new option placed before the second would shift that meaning.
        m.LimitReachedAction.Options = [new("Leave them in the mail"), new("Salvage what does not fit")];
        m.LimitReachedAction.ValueChanged += m.OnLimitReachedActionChanged;
        return CharScreenLayout
            .Question(
                "MassClaim",
                "Claim every reward",
                Kit.Column(
                    Kit.Caption("", "Salvage items of these rarities instead of keeping them:").Centered(),
                    Kit.Grid(2, toggles).Align(Alignment.Start, Alignment.Center).AlignSelf(Alignment.Center),
                    Kit.Caption("", "When your inventory is full:").Centered(),
                    limit.AlignSelf(Alignment.Stretch),
                    Kit.Text("Warning", "Items that do not fit will be broken up for materials.")
                        .Tinted(Theme.Bad)
                        .Centered()
                        .Hidden()
                        .Ref(out m.MassClaimWarningPanel)
                ),
                Kit.PrimaryButton("Confirm", "Claim all", m.OnMassClaimConfirm)
            )
            .Ref(out m.MassClaimOptionsPanel);
    }
}
