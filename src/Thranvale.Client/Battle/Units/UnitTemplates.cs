/*
 * Assembles units on the root node of a built figure. AddBehaviour puts on what heroes and mobs
 * share, with CharacterBehaviour last, and Hero, Mob and Mercenary complete the result. That has
 * to be done before the unit's InitDependencies does its work, as it works only once and looks for
 * these components.
 */
using Thranvale.Art.Clips;
using Thranvale.Art.Creatures;
using Thranvale.Art.Figures;
using Thranvale.Art.Heroes;
using Thranvale.Engine.Audio;
using Thranvale.Engine.Navigation;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Battle;

/// <summary>Makes units of the art's bare figures.</summary>
public static class UnitTemplates
{
    private const float RunningSpeed = 4.5f;

    /// <summary>From a unit's own edge to the middle of what it strikes.</summary>
    private const float MeleeReach = 1.55f;

    public static CharacterBehaviour Hero(bool male)
    {
        var figure = HeroModels.Build(male);
        var unit = AddBehaviour(figure);
        figure.Root.Require<CharacterAnimator>().WeaponsAnimators = HeroClips.Machines;
        figure.Root.Require<SkillManager>().SkillManagerUIPrefab = SkillBarLayout.Build;
        // InitDependencies requires a dresser and looks for a name plate on a unit that is not a
        // mob, so a hero gets both here.
        figure.Root.Add(new CharacterDresser { FemaleChar = !male, ItemsAssets = GearRegistries.For(male) });
        figure.Root.Add(new AudioSource { Group = SoundManager.Instance.SFXMixerGroup, Volume = 0.7f });
        figure.Root.AddChild(HudLayout.NamePlate(figure.Root, figure.Height).Node);
        return unit;
    }

    public static CharacterBehaviour Mob(Mob mob)
    {
        var unit = AddBehaviour(CreatureModels.Build(mob));
        // Makes InitDependencies collect the ragdoll instead of requiring a dresser, which this
        // unit lacks.
        unit.IsMob = true;
        return unit;
    }

    /// <summary>A squad's soldier of the guild war, dressed in the colour of his side.</summary>
    public static CharacterBehaviour Mercenary(Mob kind, bool allied)
    {
        var unit = AddBehaviour(CreatureModels.Mercenary(kind, allied));
        unit.IsMob = true;
        return unit;
    }

    private static CharacterBehaviour AddBehaviour(Figure figure)
    {
        var root = figure.Root;
        root.SetLayerInChildren(Layers.Character);
        root.Add(new NavAgent { Speed = RunningSpeed, Radius = figure.Radius });
        root.Add<CharacterAnimator>();
        root.Add<SkillManager>();
        // The texts are raised by 0.7 of the height, so by 1.4 for a figure 2 high.
        root.AddChild("FloatingTexts")
            .Add(new FloatingDamageTextManager { Correction = Vector3.UnitY * figure.Height * 0.7f });
        var bar = HudLayout.HealthBar(figure.Height);
        root.AddChild(bar.Node);
        // SafeDistance grows with the figure: a radius of 0.5 gives 0.5 + 1.55 = 2.05.
        return root.Add(
            new CharacterBehaviour
            {
                HealthBar = bar,
                ProjectileTarget = figure.AimPoint,
                SafeDistance = figure.Radius + MeleeReach,
            }
        );
    }
}
