/*
 * Supplies built-in settings, configuration and item rules, mostly empty objects with a single
 * Mage skill. The properties are built once, so their readers share the same instances and would
 * see each other's changes.
 */
using BrinServer;

namespace Thranvale.LocalServer.Content;

/// <summary>The least that lets a player sign in, until the game's data takes its place.</summary>
internal static class BareContent
{
    public static SharedSettings Settings { get; } =
        new()
        {
            DynamicResSettings = new(),
            RateUsSettings = new(),
            RENotificationSettings = new(),
        };
    public static RemoteConfigData RemoteConfig { get; } = new();
    public static ImmutableConfigurations Configuration { get; } =
        new()
        {
            Titles = [],
            Ranks = [],
            Arena = new()
            {
                ArenaSkillData =
                [
                    new()
                    {
                        SkillId = 101,
                        SkillClass = ArenaCharacter.CharacterClasses.Mage,
                        MaxSkillLevel = 4,
                    },
                ],
            },
        };

    /// <summary>
    /// Raises the level on the item passed in, without checking a cap or charging a cost.
    /// </summary>
    public static void Upgrade(ArenaEquipmentItem item) => item.CurrentUpgradeLevel++;

    /// <summary>
    /// A tier 3 item yields one entry, 100 with an amount of 3.
    /// </summary>
    public static Dictionary<int, int> Salvage(ArenaEquipmentItem item) => new() { [100] = item.Tier };
}
