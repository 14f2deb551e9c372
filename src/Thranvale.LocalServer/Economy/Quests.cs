using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>What the plain quests of the board count.</summary>
public enum Chore
{
    Salvage,
    Buy,
    Equip,
}

/// <summary>
/// The quest board: a fresh set of quests every day, advanced by what the player does. A quest pays its reward
/// the moment it is complete. Other features report play through <see cref="Advance(Call, Type, int)"/> and
/// <see cref="Advance(Call, Chore, int)"/>.
/// </summary>
public static class Quests
{
    public const long RefreshInterval = 24 * 3600;

    /// <summary>The four tiers; a quest pays one of them, a harder one more.</summary>
    public static RewardBundle[] Tiers =>
        [
            new()
            {
                Coins = 500,
                Diamonds = 0,
                BattlePoints = 40,
            },
            new()
            {
                Coins = 1_000,
                Diamonds = 5,
                BattlePoints = 60,
            },
            new()
            {
                Coins = 2_000,
                Diamonds = 10,
                BattlePoints = 80,
            },
            new()
            {
                Coins = 3_500,
                Diamonds = 20,
                BattlePoints = 100,
            },
        ];

    /// <summary>The client picks a plain quest's picture by the chore's first word, so each keeps its own.</summary>
    private static readonly (Chore Chore, string Text, string One, string Many, int[] Targets)[] Chores =
    [
        (Chore.Salvage, "Salvage {0}", "item", "items", [5, 10, 15]),
        (Chore.Buy, "Buy {0} at the market", "product", "products", [1, 2, 3]),
        (Chore.Equip, "Put on {0}", "piece of gear", "pieces of gear", [2, 4, 6]),
    ];

    private static readonly Type[] Kinds =
    [
        typeof(ArmorUpgradeQuest),
        typeof(WeaponUpgradeQuest),
        typeof(SeasonStepQuest),
        typeof(EnemiesEliminationQuest),
        typeof(PvPWinQuest),
    ];

    /// <summary>The board as it stands, drawn afresh when its time has run out.</summary>
    public static UserQuestProgress Current(Call call)
    {
        var board = call.Account.Progress.PersistentProgress.QuestProgress;
        if (board.RefreshAt > call.Now && board.ActiveQuests.Count > 0)
            return board;
        var ledger = Ledger(call);
        ledger.Chores.Clear();
        board.AllRewards = Tiers;
        board.ActiveQuests =
        [
            .. Kinds.Select(kind => Draw(call, kind)),
            Draw(call, Chore.Salvage),
            Draw(call, Chore.Buy),
        ];
        board.RefreshAt = call.Now + RefreshInterval;
        return board;
    }

    /// <summary>Counts play toward every open quest of that kind.</summary>
    public static void Advance(Call call, Type kind, int amount) =>
        Advance(call, quest => quest.GetType() == kind, amount);

    /// <inheritdoc cref="Advance(Call, Type, int)"/>
    public static void Advance(Call call, Chore chore, int amount)
    {
        var ledger = Ledger(call);
        Advance(call, quest => ledger.Chores.GetValueOrDefault(quest.QuestInstanceId) == chore.ToString(), amount);
    }

    /// <summary>Puts a new quest in the place of an open one.</summary>
    public static void Replace(Call call, int position)
    {
        var board = Current(call);
        Refusal.Unless(position >= 0 && position < board.ActiveQuests.Count, "There is no such quest.");
        var old = board.ActiveQuests[position];
        Refusal.Unless(!old.Complete, "That quest is complete already.");
        var ledger = Ledger(call);
        board.ActiveQuests[position] = ledger.Chores.Remove(old.QuestInstanceId, out var chore)
            ? Draw(call, Enum.Parse<Chore>(chore))
            : Draw(call, old.GetType());
        call.Push(DataToUpdate.UserProgress);
    }

    private static void Advance(Call call, Func<Quest, bool> counts, int amount)
    {
        if (amount <= 0)
            return;
        foreach (var quest in Current(call).ActiveQuests)
        {
            if (quest.Complete || !counts(quest))
                continue;
            quest.CurrentProgress = Math.Min(quest.Target, quest.CurrentProgress + amount);
            call.Push(DataToUpdate.UserProgress);
            if (quest.Complete)
                call.Push(Rewards.Grant(call, quest.Reward));
        }
    }

    private static Quest Draw(Call call, Type kind) => Quest.Create(kind, 1, Tiers, call.Random)[0];

    private static Quest Draw(Call call, Chore chore)
    {
        var (_, text, one, many, targets) = Chores[(int)chore];
        var tier = call.Random.Next(targets.Length);
        var quest = new SimpleQuest
        {
            Target = targets[tier],
            Description = string.Format(text, targets[tier].Counted(one, many)),
            Reward = Tiers[tier],
        };
        Ledger(call).Chores[quest.QuestInstanceId] = chore.ToString();
        return quest;
    }

    private static QuestLedger Ledger(Call call) => call.Documents.Get<QuestLedger>(call.Account.Id);

    /// <summary>What each plain quest on a player's board counts, by the quest's id.</summary>
    internal sealed class QuestLedger
    {
        public Dictionary<string, string> Chores = [];
    }
}
