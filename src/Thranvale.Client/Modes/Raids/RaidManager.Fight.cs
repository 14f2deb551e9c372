/*
 * Sets up a raid's fighters and steers them. Init calls CreatePlayers, then SpawnRaidBoss, and
 * schedules MoveToWaypoint for the walk to the fighting stands. InitBoss gives the boss its stats
 * at the start and again from ResumeBattle after each revival. While RaidBegun holds, OnFrame runs
 * UpdateTargets, which drops the dead from PlayersTeam and MobsTeam. The rest of the class reads
 * those lists: an empty party loses the raid, and Boss is the first mob.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Modes;

public sealed partial class RaidManager
{
    private const float BossCrowdedRadius = 1.1f;

    /// <summary>The living mobs as every hero's enemy team, made again only when one has fallen.</summary>
    private CharacterBehaviour[] livingMobs = [];

    private void CreatePlayers(RaidBattleData battleData)
    {
        var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets.PublicId;
        foreach (var character in battleData.TeamAlpha)
        {
            var unit = BaseModels[character.Appearance.Male ? 0 : 1].Instantiate();
            PlayersTeam.Add(unit);
            unit.InitForArenaFight(StaticManager.Instance.Configurations.Arena, character);
        }
        // Skills are set up in a second pass so that every hero gets the complete party. MobsTeam
        // is still empty here, as the boss spawns afterwards; UpdateTargets supplies the enemy
        // team once the fight runs.
        CharacterBehaviour[] heroes = [.. PlayersTeam];
        foreach (var hero in PlayersTeam)
        {
            hero.UsersChar = ownId is not null && hero.PublicId == ownId;
            hero.InitSkillManager(heroes, [.. MobsTeam], teamA: true, spawnUI: hero.UsersChar);
        }

        // Sorted by armour because stand k goes to hero k, both here and in MoveToWaypoint. Each
        // waypoint therefore needs at least as many stands as there are heroes.
        PlayersTeam = DungeonManager.ByArmor(PlayersTeam);
        var start = Waypoints[0].CharWaypoints;
        for (var k = 0; k < PlayersTeam.Count; k++)
        {
            PlayersTeam[k].NavAgent.Warp(start[k].Position);
            PlayersTeam[k].Node.Rotation = start[k].Rotation;
        }
    }

    private void SpawnRaidBoss()
    {
        var boss = BossTemplate.Instantiate();
        boss.Node.Name = boss.Node.Name.Replace("(Clone)", "");
        (boss.Node.Position, boss.Node.Rotation) = (BossSpawn.Position, BossSpawn.Rotation);
        // A hero's blow reaches the middle of what it strikes, and a boss is broader than any reach: the heroes may
        // crowd in under its arms.
        boss.NavAgent.Radius = MathF.Min(boss.NavAgent.Radius, BossCrowdedRadius);
        // Added before InitBoss, which reaches the boss through MobsTeam.
        MobsTeam.Add(boss);
        InitBoss();
        boss.InitSkillManagerForMob([.. MobsTeam], [.. PlayersTeam], teamA: false, raid.BaseBossAttributes.MobSkills);
    }

    /// <summary>The stage's stats, at full health, and its caption.</summary>
    private void InitBoss()
    {
        var (baseStats, total) = (raid.BaseBossAttributes, raid.TotalStages);
        // Stages count from 0 but are shown from 1: with five in all, stage 0 reads "1 / 5" and
        // stage 4 reads "5 / 5". A stage equal to the total is shown as it is, never as "6 / 5".
        StageCaption = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "Stage: {0} / {1}",
            Stage == total ? Stage : Stage + 1,
            total
        );
        Hub.StaticManagerUI.Instance.SetStageIndicatorText(StageCaption);
        var stats = StageStats(raid, Stage);
        Boss!.InitMob(
            stats.DamageMin,
            stats.DamageMax,
            stats.Health,
            stats.Armor,
            stats.MagicRes,
            mobMagicDamage: false,
            StaticManager.Instance.Configurations.Arena,
            baseStats.Range,
            baseStats.AttackSpeed,
            autoHitVFXChance: 1,
            mobId: -1,
            showDamageFromHeroesOnly: false
        );
    }

    /// <summary>
    /// The boss at a stage: each modifier adds its share of the base once a stage, in single precision and truncated.
    /// Damage grows by one sum, worked out from the maximum and added to both ends.
    /// </summary>
    internal static (int DamageMin, int DamageMax, int Health, int Armor, int MagicRes) StageStats(
        RaidBossEvent raid,
        int stage
    )
    {
        var (baseStats, s) = (raid.BaseBossAttributes, (float)stage);
        // With a modifier of 0.25, stage 3 and base damage of 30 to 50, the increase is 0.75 * 50
        // = 37.5, cut to 37, which gives 67 to 87. Stage 0 leaves the base unchanged.
        var damage = Increase(raid.DamageModifier, baseStats.DamageMax);
        return (
            baseStats.DamageMin + damage,
            baseStats.DamageMax + damage,
            baseStats.Health + Increase(raid.HealthModifier, baseStats.Health),
            baseStats.Armor + Increase(raid.ArmorModifier, baseStats.Armor),
            baseStats.MagicRes + Increase(raid.MagicResModifier, baseStats.MagicRes)
        );

        int Increase(float modifier, int value) => (int)(modifier * s * value);
    }

    private void MoveToWaypoint(int waypoint)
    {
        var stands = Waypoints[waypoint].CharWaypoints;
        for (var k = 0; k < PlayersTeam.Count; k++)
            PlayersTeam[k]
                .SetMoveToLocation(
                    DungeonManager.GetClosestPoint(stands[k].Position),
                    true,
                    stands[k].Rotation.ToEuler().Y
                );
    }

    private void UpdateTargets()
    {
        // Done before the removal below, after which this loop would no longer reach the fallen.
        foreach (var mob in MobsTeam)
        {
            if (mob.Dead)
                mob.LeaveNavigation();
        }
        // A boss awaiting revival is also marked Dead, but it is not lost here: OnBossBeforeDeath
        // clears RaidBegun at the same time, so OnFrame skips this method until ResumeBattle.
        MobsTeam.RemoveAll(static mob => mob.Dead);
        PlayersTeam.RemoveAll(static hero => hero.Dead);
        if (livingMobs.Length != MobsTeam.Count)
            livingMobs = [.. MobsTeam];

        // When no nearest hero is found, the mob keeps its former target. Heroes do likewise,
        // except that their target is cleared once no mob is left.
        foreach (var mob in MobsTeam)
            mob.EnemyTarget = DungeonManager.Nearest(mob, PlayersTeam) ?? mob.EnemyTarget;
        foreach (var hero in PlayersTeam)
        {
            hero.EnemyTarget = MobsTeam.Count == 0 ? null : DungeonManager.Nearest(hero, MobsTeam) ?? hero.EnemyTarget;
            hero.SkillMan.EnemyTeam = livingMobs;
        }
    }
}
