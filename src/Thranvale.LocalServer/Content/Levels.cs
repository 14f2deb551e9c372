using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Content;

/// <summary>
/// Experience and what it earns. A level gives a skill point, an attribute point and now and then a title; a paragon
/// level gives an attribute point.
/// </summary>
public static class Levels
{
    private const int NoFurther = -1;
    private const int LevelsPerTier = 8;

    private static ArenaDataConfiguration Limits => GameContent.Configuration.Arena;

    /// <summary>The tier of gear that a hero of this level is expected to wear.</summary>
    public static int TierAt(int level) => Math.Min(1 + (level - 1) / LevelsPerTier, ItemMaker.MaxTier);

    /// <summary>
    /// The way a player gains experience: what a new level brings beyond the hero, such as a friend's reward for
    /// bringing them, follows from here. Answers whether a level was gained, as <see cref="Gain(Account, int)"/>.
    /// </summary>
    public static bool Gain(Call call, int experience)
    {
        var gained = Gain(call.Account, experience);
        if (gained)
            Referrals.Reached(call);
        return gained;
    }

    /// <summary>Answers whether a level was gained, in which case the hero and the inventory need pushing too.</summary>
    public static bool Gain(Account account, int experience)
    {
        var details = account.Level;
        var (level, paragon) = (details.Level, details.ParagonLevel);
        var left = experience + details.ExperienceInLevel + details.ParagonExperienceInLevel;
        for (; Needed(level) != NoFurther && left >= Needed(level); level++)
            left -= Needed(level);
        var isParagon = Needed(level) == NoFurther;
        for (; isParagon && ParagonNeeded(paragon) != NoFurther && left >= ParagonNeeded(paragon); paragon++)
            left -= ParagonNeeded(paragon);

        Set(account, level, paragon);
        if (!isParagon)
            account.Level.ExperienceInLevel = left;
        else if (ParagonNeeded(paragon) != NoFurther)
            account.Level.ParagonExperienceInLevel = left;
        return (level, paragon) != (details.Level, details.ParagonLevel);
    }

    /// <summary>Puts the account at the start of a level, with all that the levels so far have earned.</summary>
    public static void Set(Account account, int level, int paragon = 1)
    {
        account.Level = new LevelDetailsData
        {
            Level = level,
            ExperienceNeeded = Needed(level),
            ParagonLevel = paragon,
            ParagonExperienceNeeded = ParagonNeeded(paragon),
        };
        account.Hero.Skills.TotalPoints = level;
        account.Hero.BaseAttributes.TotalPoints = level + paragon - 1;

        var earned = GameContent.Titles.Where(title => title.Level <= level).Select(title => title.TitleId);
        account.Inventory.Titles = [.. account.Inventory.Titles.Union(earned)];
    }

    private static int Needed(int level) =>
        level < Limits.MaxNormalLevels ? 50 + 40 * level + 10 * level * level : NoFurther;

    private static int ParagonNeeded(int paragon) =>
        paragon < Limits.MaxParagonLevels ? 28_000 + 2_000 * paragon : NoFurther;
}
