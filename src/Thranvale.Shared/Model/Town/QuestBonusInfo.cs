/*
 * Holds two quest bonuses, for gold and XP, as floating-point numbers.
 */
namespace BrinServer;

public sealed class QuestBonusInfo
{
    public float GoldBonus;
    public float XpBonus;
}
