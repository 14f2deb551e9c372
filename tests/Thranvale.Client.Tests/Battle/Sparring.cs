using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Skills;
using Thranvale.Engine;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Tests.Battle;

/// <summary>
/// Flat ground and round numbers. A hero has 10,030 health, no armour and a weapon that deals 10. Every skill is worth
/// 100 at its first level and cools down in 10 s; its other rows are 3, 0.25 and 4 s.
/// </summary>
public abstract class Sparring : IDisposable
{
    protected const int FullHealth = 10_030;

    protected Sparring() =>
        Stage.Active.Add("Ground").Add(new NavSurface { Grid = new NavGrid(new Rect(-30, -30, 60, 60), _ => 0) });

    protected Driver Game { get; } = Driver.StartEngine();

    protected ArenaDataConfiguration Rules { get; } =
        new()
        {
            HealthPointsPerLevel = 10_000,
            MaxNormalLevels = 50,
            DamageReductionFactor = 100,
            MinAttackSpeed = 0.5f,
            ArenaSkillData = [.. SkillTable.Ids.Select(RoundRow)],
        };

    protected CharacterBehaviour[] Home { get; private set; } = [];
    protected CharacterBehaviour[] Away { get; private set; } = [];
    protected CharacterBehaviour Caster => Home[0];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ArenaCharacter Record(WeaponType weapon = WeaponType.Sword, params int[] skills)
    {
        var hero = Champions.Undressed(0, male: true);
        hero.PublicDets = new PublicDetails { PublicId = Utilities.NewId() };
        hero.EquipedGear.MainHand = Champions.Weapon(weapon);
        (
            hero.EquipedGear.MainHand.MinDamage,
            hero.EquipedGear.MainHand.MaxDamage,
            hero.EquipedGear.MainHand.AttackSpeed
        ) = (10, 10, 1);
        foreach (var id in skills)
            hero.Skills.SelectedSkills[id] = 0;
        return hero;
    }

    /// <summary>
    /// A hero's model, ready to be dressed. Dressing awaits its art, so the game's context is put back first: the runner
    /// has set its own since this fixture was made.
    /// </summary>
    protected CharacterBehaviour Mannequin(bool male = true)
    {
        SynchronizationContext.SetSynchronizationContext(Game.Application.MainThread);
        var unit = UnitTemplates.Hero(male);
        unit.Node.Spawn();
        return unit;
    }

    protected static int Lost(CharacterBehaviour unit) => unit.MaxHealth - unit.Health;

    protected ArenaSkillServerData Row(int id) => Rules.ArenaSkillData.First(row => row.SkillId == id);

    /// <summary>The caster at the origin with its allies behind it, and a line of enemies from 1.5 units east, a unit apart.</summary>
    protected void LineUp(ArenaCharacter caster, int allies = 0, int enemies = 1, Func<ArenaCharacter>? ally = null)
    {
        Home = [Hero(caster, 0), .. Enumerable.Range(1, allies).Select(i => Hero(ally?.Invoke() ?? Record(), -i))];
        Away = [.. Enumerable.Range(0, enemies).Select(i => Hero(Record(), 1.5f + i))];
        Array.ForEach(Home, unit => unit.InitSkillManager(Home, Away, teamA: true, spawnUI: false));
        Array.ForEach(Away, unit => unit.InitSkillManager(Away, Home, teamA: false, spawnUI: false));
        Game.Step(4);
    }

    protected CharacterBehaviour Creature(Mob kind, float x, int health = 1000)
    {
        var mob = MobHolder.Shared.GetMob((int)kind)!.Instantiate();
        mob.Node.Position = Vector3.UnitX * x;
        Renew(mob, health);
        return mob;
    }

    protected void Renew(CharacterBehaviour mob, int health) =>
        mob.InitMob(
            damageMin: 200,
            damageMax: 200,
            health,
            armor: 0,
            magicRes: 0,
            mobMagicDamage: false,
            Rules,
            range: 1,
            attackSpeed: 2,
            autoHitVFXChance: 1,
            mobId: -1,
            showDamageFromHeroesOnly: false
        );

    protected ArenaSkill Skill(int id, CharacterBehaviour? of = null) =>
        (of ?? Caster).SkillMan.CharacterSkills!.First(skill => skill.GetSkillID() == id);

    /// <summary>Releases a skill at the first enemy now, with no animation and so with no auto attacks round it.</summary>
    protected void Cast(int id, CharacterBehaviour? patient = null)
    {
        Caster.EnemyTarget = Away.FirstOrDefault();
        var skill = Skill(id);
        skill.SkillSelected(patient);
        skill.BeginCast();
        skill.Cast();
        Caster.EnemyTarget = null;
    }

    /// <summary>The damage that one hit does to a unit, from the first enemy unless told otherwise.</summary>
    protected int Hit(CharacterBehaviour unit, int damage, bool magic = false, CharacterBehaviour? source = null)
    {
        var before = unit.Health;
        unit.ReceiveDamage(damage, magic, showNum: false, source ?? Away[0], melee: !magic);
        return before - unit.Health;
    }

    private static ArenaSkillServerData RoundRow(int id) =>
        new()
        {
            SkillId = id,
            BaseSkillValues =
            [
                [100, 200],
                [3],
                [5],
                [6],
                [7],
                [8],
                [9],
            ],
            BaseSkillModifiers =
            [
                [0.5f],
                [id is 805 or 606 ? 3 : 0.25f],
                [0.5f],
            ],
            Durations =
            [
                [10],
                [4],
                [3],
            ],
        };

    private CharacterBehaviour Hero(ArenaCharacter record, float x)
    {
        var unit = Mannequin();
        unit.Node.Position = Vector3.UnitX * x;
        unit.InitForArenaFight(Rules, record);
        return unit;
    }
}
