/*
 * Runs the skill bar that SkillBarLayout builds. Init ties it to a fighter's SkillManager and lays
 * out the icons, and after that each frame copies cooldowns and reach into them. A tap leaves the
 * chosen skill in the manager's ManuallySelectedSkill, and the toggle sets its AutoCast.
 * ActiveSkills and SkillIcons run in step, so one index serves both.
 */
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static Thranvale.Client.Battle.ArenaSkill;

namespace Thranvale.Client.Battle;

/// <summary>The player's skills in a battle. A tap casts one by hand, and switches automatic casting off.</summary>
public sealed class SkillManagerUI : Component
{
    private const string AutoCastKey = "SkillCastingAutoCast";
    private const float SlideSeconds = 0.2f;

    /// <summary>Its pivot is its middle and its anchor the window's lower edge.</summary>
    public Widget MainPanel = null!;

    public Toggle AutoToggle = null!;
    public Layout LeftLayout = null!;

    /// <summary>How far the left column is set down when the two columns are equally long.</summary>
    public int YOffset = 135;

    public SkillIconBehaviour[] SkillIcons = [];
    public Image ExpandArrow = null!;
    public SkillManager AttachedManager = null!;
    public List<ArenaSkill> ActiveSkills = [];
    public bool Showing = true;
    public bool SavedAuto;

    private Tween? showHideTween;

    /// <summary>The bar of the battle under way, if the player fights in it.</summary>
    public static SkillManagerUI? Current { get; private set; }

    /// <summary>
    /// Half the height above the window's lower edge, so the panel stands on it; the negative hides
    /// it just below. A height of 800 gives 400 and -400.
    /// </summary>
    private Vector2 ShownPlace => Vector2.UnitY * MainPanel.Size.Y / 2;

    public void Init(SkillManager attached)
    {
        (SavedAuto, AttachedManager, Current) = (Preferences.GetInt(AutoCastKey) == 1, attached, this);
        // Passive skills are left out, and active ones beyond the number of icons are dropped.
        ActiveSkills =
        [
            .. attached.CharacterSkills!.Where(skill => !skill.Is(SkillTags.Passive)).Take(SkillIcons.Length),
        ];
        // Each pass has its own i, so each button keeps its own index. Icons left over are hidden
        // before the layout is rebuilt.
        foreach (var (i, icon) in SkillIcons.Index())
        {
            icon.Node.SetActive(i < ActiveSkills.Count);
            icon.Button.SetAction(() => OnTap(i));
            if (i < ActiveSkills.Count)
                icon.SetSkill(ActiveSkills[i].GetSkillID());
        }

        // Six skills make two columns of three, and the left gets 67.5 of padding; seven make it
        // longer already, and it gets none.
        LeftLayout.Padding = new Edges(0, ActiveSkills.Count % 2 == 0 ? YOffset / 2f : 0, 0, 0);
        // ShownPlace reads the panel's size, which is right only after the layout has taken in the
        // hidden icons and the padding.
        MainPanel.RebuildLayoutNow();
        MainPanel.AnchoredPosition = ShownPlace;
        if (SavedAuto)
            OnShowHide();
        // Must come after AttachedManager is set, since a change of the toggle calls OnAuto.
        AutoToggle.Value = SavedAuto;
    }

    public void OnAuto(bool auto)
    {
        AttachedManager.AutoCast = auto;
        // Taps and folding change the toggle too, so they also alter the saved choice.
        Preferences.SetInt(AutoCastKey, auto ? 1 : 0);
    }

    public void OnShowHide()
    {
        Showing = !Showing;
        // Ends a slide still running, so two never move the panel at once.
        showHideTween?.Complete();
        showHideTween = Tween
            .Sequence(this)
            .Then(MainPanel.SlideTo(Showing ? ShownPlace : -ShownPlace, SlideSeconds))
            .With(ExpandArrow.Node.RotateLocalTo(Rotations.Euler(0, 0, Showing ? 180 : 0), SlideSeconds));
        // Folding the bar switches automatic casting on; unfolding leaves it as it is.
        if (!Showing)
            AutoToggle.Value = true;
    }

    protected override void OnDestroy()
    {
        // A newer bar may already have taken Current, and must keep it.
        if (Current == this)
            Current = null;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < ActiveSkills.Count; i++)
            UpdateView(SkillIcons[i], ActiveSkills[i]);
    }

    private void UpdateView(SkillIconBehaviour icon, ArenaSkill skill)
    {
        var (own, global) = (skill.GetCooldown(), AttachedManager.GetGlobalCooldownLeft());
        var isOutOfReach =
            AttachedManager.GetCurrentTarget() is null
            || (skill.Is(SkillTags.Melee) && !AttachedManager.InMeleeDistance());
        // A skill out of reach is fully covered, which also stops OnTap from choosing it.
        // Otherwise the longer wait counts: 6 of 10 seconds against a global 1 gives 0.6. The
        // number shown is only the skill's own time, so a global wait alone has a fill and no
        // text.
        icon.SetCooldown(
            own.Left,
            isOutOfReach ? 1
                : global.Left < own.Left ? own.Left / own.Total
                : global.Left / global.Total
        );
    }

    private void OnTap(int index)
    {
        // Done even when the skill is not ready, so any tap takes over from automatic casting.
        AutoToggle.Value = false;
        if (SkillIcons[index].GetFillAmount() <= 0)
            AttachedManager.ManuallySelectedSkill = ActiveSkills[index];
    }
}
