/*
 * Builds the market's catalogue once, when the class is first used, and looks products up in it by
 * id. Each entry pairs its texts and cost with a reward bundle, and where that bundle is empty the
 * product's effect has to come from code that knows its id. The numbers for waits, terms and sizes
 * stand beside the ids, and some of them are repeated in the product texts.
 */
using BrinServer;
using Thranvale.LocalServer.Content;

namespace Thranvale.LocalServer.Economy;

/// <summary>The market's products, by the ids that its cards name.</summary>
public static class Store
{
    public const string DailyBundle = "quen.bundle.daily";
    public const string DiamondAd = "quen.rewardedad.diamonds";
    /// <summary>
    /// This id and the four after it have empty bundles in the catalogue, so granting the bundle
    /// alone would add nothing to the account.
    /// </summary>
    public const string GoldBoosterAd = "quen.rewardedad.boost.gold";
    public const string XPBooster = "quen.boost.xp";
    public const string BPBooster = "quen.boost.bp";
    public const string InventoryExpansion = "quen.expansion.inventory";
    public const string GuildExpansion = "quen.expansion.guild";

    /// <summary>
    /// Waits and terms are in seconds, so this is 86,400 and the diamond wait 14,400. The product
    /// texts say "once a day" and "for a day" in fixed words, which must be changed along with
    /// these.
    /// </summary>
    public const long BundleWait = 24 * 3600;
    public const long DiamondAdWait = 4 * 3600;
    public const long BoosterTerm = 24 * 3600;
    /// <summary>
    /// A percentage on top of the usual amount: 50 turns 100 into 150, which the texts put in words
    /// as "half again as much".
    /// </summary>
    public const float BoosterPercent = 50;
    public const int InventoryPlaces = 10;
    public const int GuildPlaces = 5;

    /// <summary>
    /// One shared instance serves every caller, so a bundle taken from it must be copied before it
    /// is changed, or the product changes for all players.
    /// </summary>
    public static StoreData Data { get; } =
        new()
        {
            ProductData =
            [
                Product(
                    DailyBundle,
                    "Daily Bundle",
                    "A gift from the quartermaster, once a day.",
                    0,
                    new()
                    {
                        Coins = 1_000,
                        AutobattleTokens = 2,
                        Materials = Plain(10),
                    }
                ),
                Product(
                    DiamondAd,
                    "Diamond Chest",
                    "Watch a short advert for a handful of diamonds.",
                    0,
                    new() { Diamonds = 20 }
                ),
                Product(
                    GoldBoosterAd,
                    "Gold Booster",
                    "Watch a short advert: half again as much gold for a day.",
                    0,
                    new()
                ),
                Product(XPBooster, "Experience Booster", "Half again as much experience for a day.", 150, new()),
                Product(BPBooster, "Season Booster", "Half again as many season points for a day.", 150, new()),
                Product(InventoryExpansion, "Bigger Bags", $"Room for {InventoryPlaces} more items.", 200, new()),
                Product(
                    GuildExpansion,
                    "Guild Hall Wing",
                    $"Room for {GuildPlaces} more members of your guild.",
                    300,
                    new()
                ),
                Product("quen.pack.gold", "Purse of Gold", "Gold for the forge.", 60, new() { Coins = 10_000 }),
                Product(
                    "quen.pack.materials",
                    "Smith's Crate",
                    "Iron, hide and thread for upgrades.",
                    80,
                    new() { Materials = Plain(40) }
                ),
                Product(
                    "quen.pack.rare",
                    "Relic Cache",
                    "Arcane shards and dragon scales.",
                    250,
                    new()
                    {
                        Materials = new() { [(int)Material.ArcaneShard] = 10, [(int)Material.DragonScale] = 4 },
                    }
                ),
                Product(
                    "quen.pack.tokens",
                    "War Horn",
                    "Tokens that let battles fight themselves.",
                    50,
                    new() { AutobattleTokens = 10 }
                ),
                Product(
                    "quen.pack.synergy",
                    "Synergy Stones",
                    "Stones that teach the bonds between classes.",
                    120,
                    new() { SynergyTokens = 30 }
                ),
            ],
        };

    /// <summary>
    /// Ids are compared exactly, case included. An unknown or null id gives null, which the caller
    /// must handle.
    /// </summary>
    public static StoreData.StoreProduct? Find(string? productId) =>
        Data.ProductData.Find(product => product.ProductId == productId);

    /// <summary>
    /// Gives the same count of each plain material, in a new dictionary per call, so that no two
    /// bundles share one. A material listed twice would throw here and keep the catalogue from
    /// being built.
    /// </summary>
    private static OrderedDictionary<int, int> Plain(int count) =>
        new(Materials.Plain.Select(material => KeyValuePair.Create((int)material, count)));

    private static StoreData.StoreProduct Product(string id, string name, string text, int cost, RewardBundle bundle) =>
        new()
        {
            ProductId = id,
            ProductName = name,
            ProductDescription = text,
            Cost = cost,
            Bundle = bundle,
        };
}
