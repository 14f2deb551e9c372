using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.Shared.Catalog;
using MercTeam = BrinServer.GuildDominionData.Warband.MercTeam;
using MobData = BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData.MobData;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// The three squads for hire, and what it costs to fill and train them. Each kind is paid for in its own material:
/// knights in iron, berserkers in hide, rangers in thread.
/// </summary>
internal static class Squads
{
    public const int Size = 5;
    public const int Price = 10;
    public const int MaxUpgrades = 3;
    public const float UpgradeBonus = 0.15f;
    public const float UpgradeCost = 1.5f;

    public static readonly int[] Archetypes = [(int)Mob.Knight, (int)Mob.Berserker, (int)Mob.Ranger];

    /// <summary>The squad on offer, with stand-in ids: a hired one gets its own.</summary>
    public static MercTeam Offer(int archetype) =>
        new()
        {
            ArchetypeId = archetype,
            InstanceId = $"base.{archetype}",
            UpgradeMaterialId = (int)MaterialOf(archetype),
            MaterialCost = Price,
            MaxSquadSize = Size,
            MobMercs = [.. Enumerable.Range(0, Size).Select(_ => Fighter(archetype, 0))],
        };

    public static MercTeam Hire(War war, int archetype)
    {
        var squad = Offer(archetype);
        squad.InstanceId = Utilities.NewId();
        foreach (var mob in squad.MobMercs)
            mob.Id = war.NextMobId++;
        return squad;
    }

    /// <summary>What filling the squad's empty places costs: its price shared out over its places, rounded up.</summary>
    public static int ReplenishCost(MercTeam squad) =>
        (squad.MaterialCost * (squad.MaxSquadSize - squad.MobMercs.Count) + squad.MaxSquadSize - 1)
        / squad.MaxSquadSize;

    public static void Replenish(War war, MercTeam squad)
    {
        while (squad.MobMercs.Count < squad.MaxSquadSize)
        {
            var fighter = Fighter(squad.ArchetypeId, war.NextMobId++);
            Train(fighter, squad.Level - 1);
            squad.MobMercs.Add(fighter);
        }
    }

    public static bool CanUpgrade(MercTeam squad) => squad.AtFullStrength() && squad.Level <= MaxUpgrades;

    /// <summary>A level makes every fighter stronger, and the next level dearer.</summary>
    public static void Upgrade(MercTeam squad)
    {
        squad.Level++;
        squad.MobMercs.ForEach(fighter => Train(fighter, 1));
        squad.MaterialCost = (int)MathF.Ceiling(squad.MaterialCost * UpgradeCost);
    }

    public static Material MaterialOf(int archetype) =>
        archetype switch
        {
            (int)Mob.Knight => Material.Iron,
            (int)Mob.Berserker => Material.Hide,
            _ => Material.Thread,
        };

    /// <summary>The defenders of a cell that nobody holds, or of a side's land where no warband stands.</summary>
    public static GuildDominionData.Warband Garrison(War war, params int[] archetypes)
    {
        var warband = new GuildDominionData.Warband { Positions = [], UserPublicId = "" };
        foreach (var archetype in archetypes)
            warband.AddMercTeam(Hire(war, archetype));
        return warband;
    }

    private static void Train(MobData fighter, int levels)
    {
        var gain = MathF.Pow(1 + UpgradeBonus, levels);
        fighter.DamageMin = (int)(fighter.DamageMin * gain);
        fighter.DamageMax = (int)(fighter.DamageMax * gain);
        fighter.Health = (int)(fighter.Health * gain);
    }

    private static MobData Fighter(int archetype, int id) =>
        archetype switch
        {
            (int)Mob.Knight => new()
            {
                Id = id,
                Range = 2,
                AttackSpeed = 2,
                DamageMin = 55,
                DamageMax = 65,
                Health = 520,
                Armor = 110,
                MagicRes = 70,
            },
            (int)Mob.Berserker => new()
            {
                Id = id,
                Range = 2,
                AttackSpeed = 1.6f,
                DamageMin = 85,
                DamageMax = 105,
                Health = 400,
                Armor = 60,
                MagicRes = 40,
            },
            _ => new()
            {
                Id = id,
                Range = 10,
                AttackSpeed = 2,
                DamageMin = 60,
                DamageMax = 72,
                Health = 300,
                Armor = 35,
                MagicRes = 50,
            },
        };
}
