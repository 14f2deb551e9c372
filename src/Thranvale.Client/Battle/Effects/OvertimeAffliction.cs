namespace Thranvale.Client.Battle;

/// <summary>Doubles every hit that its holder takes. They stack, so that no fight goes on for ever.</summary>
public sealed class OvertimeAffliction : ArenaAffliction
{
    public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee) =>
        int.CreateSaturating(damage * 2L);
}
