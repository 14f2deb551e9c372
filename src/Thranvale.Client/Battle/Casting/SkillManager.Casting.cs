namespace Thranvale.Client.Battle;

// A cast goes from idle to selected, to casting on its clip's first event, and back to idle on its last.
public sealed partial class SkillManager
{
    public float GlobalCD = 1;

    /// <summary>When the last cast started, from which the global cooldown counts.</summary>
    public float LastCastTime;

    public ArenaSkill? SkillToBeCasted;
    public bool IsCasting;
    public float SkillCastThresholdTimeDef = 1.5f;
    public float SkillCastThresholdTime = 1.5f;
    public float SpellSellectionTime;

    private bool IsBusy => IsCasting || SkillToBeCasted is not null;

    /// <summary>True while the unit is busy with a skill, be it one chosen just now.</summary>
    public bool CheckSkills() =>
        IsBusy || (Time.Now - LastCastTime > GlobalCD && (AutoCast ? FindNextSkill() : SelectNextSkill()));

    public (float Left, float Total) GetGlobalCooldownLeft() => (LastCastTime + GlobalCD - Time.Now, GlobalCD);

    public void SpellStarted()
    {
        IsCasting = SkillToBeCasted is not null;
        if (SkillToBeCasted is not { } skill)
            return;

        skill.BeginCast();
        LastCastTime = Time.Now;
    }

    public void SpellShoot()
    {
        Log.Info("SpellShoot Called");
        if (SkillToBeCasted is { } skill)
            skill.Cast();
        else
            IsCasting = false;
    }

    /// <summary>Ignored unless casting, so that the late end of an abandoned cast cannot end a newer selection.</summary>
    public void SpellFinished()
    {
        if (!IsCasting)
            return;

        Log.Info("SpellStarted Finished");
        FinishCast();
    }

    private void OnClipEvent(string name)
    {
        if (name == nameof(SpellStarted))
            SpellStarted();
        else if (name == nameof(SpellShoot))
            SpellShoot();
        else if (name == nameof(SpellFinished))
            SpellFinished();
    }

    private void CheckCastTimeout()
    {
        if (SpellSellectionTime == 0)
            return;

        if (SkillToBeCasted is { SkillDuration: var limit })
            SkillCastThresholdTime = limit == ArenaSkill.DefaultDuration ? SkillCastThresholdTimeDef : limit;
        if (IsBusy && Time.Now - SpellSellectionTime >= SkillCastThresholdTime)
            FinishCast();
    }

    private void FinishCast()
    {
        SkillToBeCasted?.EndCast();
        DropCast();
    }

    private void DropCast() => (SkillToBeCasted, IsCasting) = (null, false);
}
