/*
 * Builds the coloured labels that skill descriptions are put together from. Text goes through
 * Tinted, which hands it with the colour's hex form to Utilities.HighlightText;
 * GetColoredDiscriptor adds a colon and the shared descriptor colour first. The cooldown label and
 * attribute names are built once, while the other labels are built anew on every read.
 */
namespace Thranvale.Client.Battle;

public abstract partial class ArenaSkill
{
    public const string CooldownSprite = "<pos=-8px><sprite=\"hourglass\" index=0>";

    /// <summary>Of the values of the levels other than the learned one.</summary>
    public static readonly Color DownlightColor = new(0.8f, 0.8f, 0.8f);

    public static readonly Color DescriptorColor = new(0.9f, 0.9f, 0.9f);

    /// <summary>The attributes' names, in the order of their enumeration.</summary>
    public static readonly IReadOnlyList<string> ModifierWithColor =
    [
        Tinted("Strength", new Color(0.85f, 0.41f, 0.40f)),
        Tinted("Intellect", new Color(0.48f, 0.56f, 0.90f)),
        Tinted("Dexterity", new Color(0.85f, 0.76f, 0.40f)),
        Tinted("Vitality", new Color(0.68f, 0.36f, 0.36f)),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so the sprite and above all
    /// DescriptorColor must stay above this line.
    /// </summary>
    public static readonly string CooldownDescriptor = CooldownSprite + GetColoredDiscriptor("");

    public static string DamageDescriptor => GetColoredDiscriptor("Damage");
    public static string HealDescriptor => GetColoredDiscriptor("Heal");
    public static string StunDescriptor => GetColoredDiscriptor("Stun");
    public static string SilenceDescriptor => GetColoredDiscriptor("Silence");
    public static string BuffDurationDescriptor => GetColoredDiscriptor("Buff Duration");
    public static string RequiresDescriptor => GetColoredDiscriptor("Requires");
    public static string SkillModifierDescriptor => GetColoredDiscriptor("Skill Modifier");

    /// <summary>
    /// The colon and space are tinted too: "Heal" becomes "Heal: ".
    /// </summary>
    public static string GetColoredDiscriptor(string descriptor) => Tinted($"{descriptor}: ", DescriptorColor);

    private static string Tinted(string text, Color color) => Utilities.HighlightText(text, color.ToHex());
}
