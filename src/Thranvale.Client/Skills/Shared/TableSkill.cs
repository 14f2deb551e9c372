using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

/// <summary>A skill that takes its numbers from the server's rows. Row 0 of each table means the same for all.</summary>
public abstract class TableSkill(SkillManager? manager, int level) : ArenaSkill(manager, level)
{
    private int[][] baseValueRows = [];
    private float[][] modifierRows = [];
    private float[][] durationRows = [];

    protected CharacterBehaviour Caster => SManager.CurrentCharacter;
    protected CharacterEquipedGear Gear => Caster.ArenaChar.EquipedGear;
    protected CharacterBehaviour[] Allies => SManager.AlliedTeam;
    protected CharacterBehaviour[] Enemies => SManager.EnemyTeam;
    protected Vector3 Feet => Caster.Node.Position;
    protected Vector3 Chest => Caster.ProjectileTarget.Position;

    public override void SetSkillValues(int[][] baseValues, float[][] modifiers, float[][] durations, CharacterAttributesEnum modifier)
    {
        (baseValueRows, modifierRows, durationRows, SkillModifier) = (baseValues ?? [], modifiers ?? [], durations ?? [], modifier);
        (SkillLevelBaseValues, SkillLevelModifiers, SkillCoolDown) = (BaseValues(0), Modifiers(0), Durations(0));
    }

    protected int[] BaseValues(int row) => RowOf(baseValueRows, row);

    protected float[] Modifiers(int row) => RowOf(modifierRows, row);

    protected float[] Durations(int row) => RowOf(durationRows, row);

    /// <summary>A row's entry for the learned level.</summary>
    protected T Learned<T>(T[] row) => row[Math.Min(SkillLevel, row.Length - 1)];

    /// <summary>Runs in real time, whatever has become of the cast or of its caster's life.</summary>
    protected void After(float seconds, Action action) => Delay.Call(seconds, action, Caster);

    private static T[] RowOf<T>(T[][] table, int row) => row < table.Length && table[row] is { Length: > 0 } found ? found : new T[5];
}
