namespace Thranvale.Client.Battle;

/// <summary>What buffs and afflictions share: a lifetime, and hooks on the hits and heals of the unit that holds them.</summary>
public abstract class ArenaEffect
{
    public const float Never = -1;

    public int GeneratedFromSkillId = -1;

    /// <summary>On the game clock. An effect that never expires ends with its holder's life.</summary>
    public float ExpiresAt = Never;

    /// <summary>Between <see cref="OnRemove"/> and leaving the list.</summary>
    internal bool HasEnded { get; set; }

    public virtual int OnBeforeDeliverDamage(int damage, bool magicDmg, CharacterBehaviour target, bool melee) =>
        damage;

    /// <summary>Runs before armour and magic resistance.</summary>
    public virtual int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee) =>
        damage;

    public virtual int OnBeforeReceiveHeal(int heal, CharacterBehaviour source) => heal;

    public virtual int OnBeforeDeliverHeal(int heal, CharacterBehaviour source) => heal;

    /// <summary>Every battle frame of the holder.</summary>
    public virtual void Update() { }

    /// <summary>Once, on expiry or at the holder's death, to undo what the effect did outside its own fields.</summary>
    public virtual void OnRemove() { }

    /// <summary>Clears the mark as the effect leaves one list, since other units may hold the same object.</summary>
    internal bool TakeEndMark()
    {
        (var marked, HasEnded) = (HasEnded, false);
        return marked;
    }
}
