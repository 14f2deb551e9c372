/*
 * Composes the emblems of ranks and guilds from the shared motifs. IconArt turns each sequence
 * into a list of sprites whose position is the id, so a changed order gives existing ids another
 * picture. Ranks goes through the leagues and, within each, the steps, and has Rank draw them.
 */
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Icons.Motifs;
using static Thranvale.Art.Icons.Pigments;

namespace Thranvale.Art.Icons;

/// <summary>The emblems of the arena's ranks and the parts of a guild's arms, each by its index.</summary>
internal static class EmblemDrawings
{
    private const int StepsPerLeague = 3;
    private const string Field = "M-39-44H39V4Q39 32 0 46Q-39 32-39 4Z";

    /// <summary>
    /// The position is the league's number, which Rank tests: league 3 is Gold, and its last step
    /// has the index 3 * 3 + 2 = 11.
    /// </summary>
    private static readonly Color[] Leagues = [Wood, Bronze, Steel, Gold, Verdant, Frost, Violet];

    /// <summary>Seven leagues, each grander than the last, of three steps that are told apart by their stars.</summary>
    public static IEnumerable<Drawing> Ranks =>
        from league in Enumerable.Range(0, Leagues.Length)
        from step in Enumerable.Range(0, StepsPerLeague)
        select Rank(league, step);

    public static Drawing[] GuildSymbols =>
        [
            .. new[]
            {
                Crossed(Sword),
                Tower,
                Crown,
                Skull(Bone),
                Flame(Fire),
                Leaf(Venom),
                FiveStar(Gold),
                Wing(Bone).Paired(),
                Hammer,
                Eye(Gold),
                Lightning(Holy),
                Horns + Helmet.At(0, 6, 0.8f),
                Gem(Frost),
                (Bow + Shaft(Steel)),
                Heart(Blood),
                Anvil,
            }.Select(symbol => symbol.At(0, -3, 0.62f)),
        ];

    /// <summary>
    /// The colours change fastest: index 5 is the second division in Azure. The gold line comes
    /// last to cover the edges of both fills.
    /// </summary>
    public static Drawing[] GuildBackgrounds =>
        [
            .. from division in (string[])
                ["M0-44H39V4Q39 32 0 46Z", "M-39-44H39V-18H-39Z", "M-39-44H-18L39 8Q37 22 28 29L-39-26Z"]
            from color in (Color[])[Blood, Azure, Verdant, Violet]
            select Of(Fill(color.Darker(0.25f), Field), Fill(color.Darker(0.55f), division), Line(Gold, 4, Field)),
        ];

    /// <summary>
    /// What stands left of a plus lies behind, so swords and wings go behind the shield and the
    /// crown in front. Leagues 0 and 1 have the shield alone.
    /// </summary>
    private static Drawing Rank(int league, int step)
    {
        var metal = Leagues[league];
        var emblem = Shield(metal.Darker(0.45f), metal).At(0, 4, 0.8f);
        if (league is 2 or 3)
            emblem = Crossed(Blade(metal)).Scaled(1.15f) + emblem;
        if (league >= 4)
            emblem = Wing(metal).At(0, 2).Paired() + emblem;
        if (league >= 5)
            emblem += Crown.At(0, -33, league == 5 ? 0.36f : 0.46f);

        var star = FiveStar(metal.Lighter(0.45f));
        return emblem
            + step switch
            {
                0 => star.At(0, 3, 0.42f),
                1 => star.At(11, 1, 0.29f).Paired(),
                _ => star.At(11, -6, 0.26f).Paired() + star.At(0, 13, 0.26f),
            };
    }
}
