using CharacterClasses = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Client.Core;

/// <summary>The questions that screens ask of the server's configuration, as members of <see cref="Utilities"/>.</summary>
public static class GameLookups
{
    private const int None = -1;

    private static ImmutableConfigurations Configurations => StaticManager.Instance.Configurations;

    extension(Utilities)
    {
        /// <summary>The id of the rank, or -1 below the lowest.</summary>
        public static int GetRankByRating(int rating) => RanksAround(rating).Held?.RankId ?? None;

        public static string GetRankName(int rating) => RanksAround(rating).Held?.RankName ?? "";

        /// <summary>The share of the way to the next rank: 0 below the lowest, and 1 in the highest.</summary>
        public static float GetProgressionInRankByRating(int rating) =>
            RanksAround(rating) switch
            {
                (null, _) => 0,
                (_, null) => 1,
                var (held, next) => (float)(rating - held.RequiredRating) / (next.RequiredRating - held.RequiredRating),
            };

        public static string? GetTitleById(int id) =>
            id == None ? null : Configurations.Titles?.Find(title => title.TitleId == id)?.Title;

        /// <summary>Skills that belong to several classes count for none.</summary>
        public static CharacterClasses GetClassBasedOnSkills(
            IReadOnlyDictionary<int, int> selectedSkills,
            IEnumerable<ArenaSkillServerData> arenaSkillData
        ) =>
            arenaSkillData
                .Where(skill =>
                    Utilities.IsPowerOfTwo((ulong)skill.SkillClass) && selectedSkills.ContainsKey(skill.SkillId)
                )
                .Aggregate(CharacterClasses.None, (classes, skill) => classes | skill.SkillClass);

        /// <summary>-1 without a guild that has the event.</summary>
        public static int GetBastionDefenseTotalLevels() =>
            StaticManager.Instance.Guild.Value?.BastionDefence is { } defence
                ? Configurations.Expendition.Expenditions.DistinctBy(level => level.WorldId).Count()
                    * defence.LevelsPerMap
                : None;

        /// <summary>The sum of two bundles, which never unlocks the season pass.</summary>
        public static RewardBundle CombineRewardBundles(RewardBundle bundleA, RewardBundle bundleB)
        {
            var sum = new RewardBundle
            {
                Items = Joined(bundleA.Items, bundleB.Items),
                TitleIds = Joined(bundleA.TitleIds, bundleB.TitleIds),
                Coins = bundleA.Coins + bundleB.Coins,
                Diamonds = bundleA.Diamonds + bundleB.Diamonds,
                XPs = bundleA.XPs + bundleB.XPs,
                BattlePoints = bundleA.BattlePoints + bundleB.BattlePoints,
                AutobattleTokens = bundleA.AutobattleTokens + bundleB.AutobattleTokens,
                SynergyTokens = bundleA.SynergyTokens + bundleB.SynergyTokens,
            };
            if (Joined(bundleA.Materials, bundleB.Materials) is { } materials)
                sum.AddMaterials(materials);
            return sum;
        }
    }

    private static List<T>? Joined<T>(IEnumerable<T>? first, IEnumerable<T>? second) =>
        first is null && second is null ? null : [.. first ?? [], .. second ?? []];

    /// <summary>Leaves the table in ascending order, which the screens that list it rely on.</summary>
    private static (RankData? Held, RankData? Next) RanksAround(int rating)
    {
        var ranks = Configurations.Ranks ?? [];
        var sorted = ranks.OrderBy(rank => rank.RequiredRating).ToArray();
        ranks.Clear();
        ranks.AddRange(sorted);
        return (
            ranks.FindLast(rank => rank.RequiredRating <= rating),
            ranks.Find(rank => rank.RequiredRating > rating)
        );
    }
}
