using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

/// <summary>A skill that takes its numbers from the server's rows. Row 0 of each table means the same for all.</summary>
public abstract class TableSkill(SkillManager? manager, int level) : ArenaSkill(manager, level)
{
    private int[][] baseValueRows = [];
    private float[][] modifierRows = [];
    private float[][] durationRows = [];
    private int levels = 1;

    protected CharacterBehaviour Caster => SManager.CurrentCharacter;
    protected CharacterEquipedGear Gear => Caster.ArenaChar.EquipedGear;
    protected CharacterBehaviour[] Allies => SManager.AlliedTeam;
    protected CharacterBehaviour[] Enemies => SManager.EnemyTeam;
    protected Vector3 Feet => Caster.Node.Position;
    protected Vector3 Chest => Caster.ProjectileTarget.Position;

    /// <summary>As many as the longest row has entries.</summary>
    public static int LevelsIn(params Array?[]?[] tables) =>
        tables.SelectMany(table => table ?? []).Select(row => row?.Length ?? 0).Append(1).Max();

    public override void SetSkillValues(
        int[][] baseValues,
        float[][] modifiers,
        float[][] durations,
        CharacterAttributesEnum modifier
    )
    {
        levels = LevelsIn(baseValues, modifiers, durations);
        (baseValueRows, modifierRows, durationRows, SkillModifier) = (
            Padded(baseValues),
            Padded(modifiers),
            Padded(durations),
            modifier
        );
        (SkillLevelBaseValues, SkillLevelModifiers, SkillCoolDown) = (BaseValues(0), Modifiers(0), Durations(0));
    }

    protected int[] BaseValues(int row) => RowOf(baseValueRows, row);

    protected float[] Modifiers(int row) => RowOf(modifierRows, row);

    protected float[] Durations(int row) => RowOf(durationRows, row);

    /// <summary>One number for all levels: the first of row 1.</summary>
    protected float SharedValue(float fallback) => baseValueRows is [_, [var value, ..], ..] ? value : fallback;

    protected float SharedModifier(float fallback) => modifierRows is [_, [var value, ..], ..] ? value : fallback;

    /// <summary>A row's entry for the learned level.</summary>
    protected T Learned<T>(T[] row) => row[SkillLevel];

    /// <summary>Runs in real time, whatever has become of the cast or of its caster's life.</summary>
    protected void After(float seconds, Action action) => Delay.Call(seconds, action, Caster);

    private T[] RowOf<T>(T[][] table, int row) => row < table.Length ? table[row] : new T[levels];

    /// <summary>A short row is filled up with its last entry, so that every level can be read from every row.</summary>
    private T[][] Padded<T>(T[]?[]? table) =>
        Array.ConvertAll(table ?? [], row =>
            row is [.., var last] ? [.. row, .. Enumerable.Repeat(last, levels - row.Length)] : new T[levels]
        );
}
