/*
 * Fills the dungeon with units before the battle begins. CreatePlayers spawns the heroes, links
 * them as a team and lines them up by armour; SpawnMobs then builds one queue of mobs for each
 * waypoint, from the list that Picks draws up. CreatePlayers has to run first, because the mobs'
 * skill managers receive the heroes as their enemies. Both index the scene's waypoints by the
 * expedition's data, so Problem must have passed beforehand.
 */
using Thranvale.Client.Battle;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;

namespace Thranvale.Client.Modes;

public sealed partial class DungeonManager
{
    private void CreatePlayers(ExpeditionBattleData battleData)
    {
        // The whole party starts on one point, since places are given out only after the heroes
        // are initialised and sorted by armour.
        var start = Waypoints[0].CharWaypoints[0];
        foreach (var character in battleData.TeamAlpha)
        {
            var unit = BaseModels[character.Appearance.Male ? 0 : 1].Instantiate();
            (unit.Node.Position, unit.Node.Rotation) = (start.Position, start.Rotation);
            PlayersTeam.Add(unit);
            unit.InitForArenaFight(StaticManager.Instance.Configurations.Arena, character);
        }

        var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets.PublicId;
        // The skill managers need the complete party, so they are set up in a second loop. This
        // array keeps the spawning order even after PlayersTeam is sorted.
        CharacterBehaviour[] heroes = [.. PlayersTeam];
        foreach (var hero in PlayersTeam)
        {
            // Without a logged-in user no hero counts as the player's own, and none gets the skill
            // UI.
            hero.UsersChar = ownId is not null && hero.PublicId == ownId;
            hero.InitSkillManager(heroes, [.. MobsTeam], teamA: true, spawnUI: hero.UsersChar);
        }

        PlayersTeam = ByArmor(PlayersTeam);
        for (var k = 0; k < PlayersTeam.Count; k++)
            PlayersTeam[k].NavAgent.Warp(Waypoints[0].CharWaypoints[k].Position);
    }

    /// <summary>The best armoured lead; of two alike, the later in the team.</summary>
    internal static List<CharacterBehaviour> ByArmor(List<CharacterBehaviour> party)
    {
        // List.Sort does not keep equal items in order, so the original index travels along to
        // settle ties. Armour of 50, 80 and 80 gives the order 2, 1, 0.
        var order = party.Index().ToList();
        order.Sort(
            (a, b) =>
            {
                var byArmor =
                    b.Item.GetUpdatedCharacterAttributes().Armor - a.Item.GetUpdatedCharacterAttributes().Armor;
                return byArmor != 0 ? byArmor : b.Index - a.Index;
            }
        );
        return order.ConvertAll(entry => entry.Item);
    }

    private void SpawnMobs()
    {
        var settings = StaticManager.Instance.Configurations;
        // The scale applies to damage and health only, and the casts below drop fractions: 45 at
        // 1.5 becomes 67.
        var scale = BattleData.Difficulty switch
        {
            ExpeditionDifficulty.Torment => settings.Expendition.ExpeditionDifficultyTormentModifier,
            ExpeditionDifficulty.Hard => settings.Expendition.ExpeditionDifficultyHardModifier,
            _ => 1f,
        };
        SpawnedMobs = new Queue<CharacterBehaviour>[Expedition.Waypoints.Count];
        CharacterBehaviour[] heroes = [.. PlayersTeam];
        for (var w = 0; w < Expedition.Waypoints.Count; w++)
        {
            SpawnedMobs[w] = new();
            var spawn = Waypoints[w].MobSpawnPoint.Position;
            foreach (var kind in Picks(Expedition.Waypoints[w]))
            {
                // The lookup cannot be null here as long as Problem has found a template for each
                // listed mob.
                var mob = Mobs.GetMob(kind.Id)!.Instantiate();
                mob.Node.Name = mob.Node.Name.Replace("(Clone)", "");
                SpawnedMobs[w].Enqueue(mob);
                mob.Node.Rotation = Rotations.Yaw(Rng.Game.Range(0f, 360));
                mob.Node.Position =
                    spawn
                    + new Vector3(
                        Rng.Game.Range(-SpawnScatter, SpawnScatter),
                        0,
                        Rng.Game.Range(-SpawnScatter, SpawnScatter)
                    );
                mob.InitMob(
                    (int)(scale * kind.DamageMin),
                    (int)(scale * kind.DamageMax),
                    (int)(scale * kind.Health),
                    kind.Armor,
                    kind.MagicRes,
                    kind.MagicDamage,
                    settings.Arena,
                    kind.Range,
                    kind.AttackSpeed,
                    autoHitVFXChance: 1,
                    mobId: -1,
                    showDamageFromHeroesOnly: false
                );
                // A mob without skills gets no skill manager at all.
                if (kind.MobSkills is { Count: > 0 } skills)
                    mob.InitSkillManagerForMob([.. MobsTeam], heroes, teamA: false, skills);
                if (w > 0 && MobsMultiplier != 1)
                    mob.Node.SetActive(false);
            }
        }
    }

    /// <summary>With no total, each listed mob once; otherwise the total drawn at random from the list.</summary>
    private List<WaypointData.MobData> Picks(WaypointData waypoint)
    {
        var count = waypoint.TotalMobs * MobsMultiplier;
        // A total of 5 at a multiplier of 2 gives 10 draws. With no total, four listed mobs at a
        // multiplier of 3 give 12 random draws, so some may repeat and others be missing.
        if (count == 0 && MobsMultiplier == 1)
            return [.. waypoint.Mobs];
        if (count == 0)
            count = waypoint.Mobs.Count * MobsMultiplier;
        var picks = new List<WaypointData.MobData>(count);
        // An empty list yields no picks, whatever the total, which avoids drawing from an empty
        // range.
        for (var i = 0; i < count && waypoint.Mobs.Count > 0; i++)
            picks.Add(waypoint.Mobs[Rng.Game.Range(0, waypoint.Mobs.Count)]);
        return picks;
    }
}
