/*
 * Spawns a warband's units and hands them back as a list of mercenaries and an optional hero. Init
 * stores the warband and runs SpawnObjects, which pairs each entry of the warband's Positions with
 * the node of the same index in MobsPositions. SquadAt turns the entry into a squad, SpawnSquad
 * lays its figures out in centred rows, and Arm gives them their scaled stats and skills. Warband
 * has to be set before SpawnObjects is called directly, or nothing is spawned.
 */
using Thranvale.Client.Battle;
using Thranvale.Shared.Catalog;
using MobData = BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData.MobData;

namespace Thranvale.Client.Modes;

/// <summary>
/// Turns one warband into battle units: each squad in rows at the slot its formation gives it, and the hero behind
/// them. The spawner faces the enemy, and its slots face the way it does.
/// </summary>
public sealed class WarbandSpawnerBehaviour : Component
{
    private const float AutoHitVFXChance = 0.2f;

    public MobHolder GDMobHolder = MobHolder.Shared;

    /// <summary>The nine places of the formation, in slot order.</summary>
    public Node[] MobsPositions = [];

    public Node HeroPosition = null!;
    public float MobDistance = 1;
    public int MaxMobsPerRow = 5;
    public bool TeamA = true;
    public GuildDominionData.Warband? Warband;

    /// <summary>This very list is handed out, so whoever holds it sees what the spawner sees.</summary>
    public List<CharacterBehaviour> Mercs = [];

    public CharacterBehaviour? Hero;

    /// <summary>A warband to try the spawner out with; battles never use it.</summary>
    public GuildDominionData.Warband testWarband = TestWarband();

    public (List<CharacterBehaviour> Mercs, CharacterBehaviour? Hero) Init(GuildDominionData.Warband warband)
    {
        Warband = warband;
        return SpawnObjects();
    }

    /// <summary>
    /// Each call starts a new list instead of clearing the old one, so a list handed out earlier
    /// keeps its units.
    /// </summary>
    public (List<CharacterBehaviour> Mercs, CharacterBehaviour? Hero) SpawnObjects()
    {
        (Mercs, Hero) = ([], null);
        if (Warband is null)
            return (Mercs, Hero);

        // Missing positions count as zero slots, and the shorter array sets the limit, so surplus
        // entries or nodes are ignored.
        var slots = Math.Min(Warband.Positions?.Length ?? 0, MobsPositions.Length);
        for (var i = 0; i < slots; i++)
        {
            if (SquadAt(Warband.Positions![i]) is { MobMercs: { Count: > 0 } mercs } squad)
                SpawnSquad(squad, mercs, MobsPositions[i]);
        }
        if (Warband.Hero is { } hero)
            Hero = SpawnHero(hero);
        return (Mercs, Hero);
    }

    /// <summary>A slot may name a squad that the warband no longer has, which is as good as an empty slot.</summary>
    private GuildDominionData.Warband.MercTeam? SquadAt(int index) =>
        Warband!.MercenaryTeams is { } squads && index >= 0 && index < squads.Length ? squads[index] : null;

    private void SpawnSquad(GuildDominionData.Warband.MercTeam squad, List<MobData> mercs, Node slot)
    {
        if (GDMobHolder.GetMob(squad.ArchetypeId) is not { } template)
        {
            Log.Warning($"There is no figure for squads of kind {squad.ArchetypeId}.");
            return;
        }

        var (row, remaining) = (0, mercs.Count);
        for (var j = 0; j < mercs.Count; j++)
        {
            // MaxMobsPerRow must be at least 1, because the column and row sums both divide by it.
            if (j > 0 && j % MaxMobsPerRow == 0)
                (row, remaining) = (row + 1, remaining - MaxMobsPerRow);
            var inRow = Math.Min(remaining, MaxMobsPerRow);
            var unit = template.Instantiate(Node);
            unit.Node.Name = unit.Node.Name.Replace("(Clone)", "");
            var at = slot.LocalPosition;
            // The row is centred on the slot along X, and later rows step back along Z. In a short
            // last row j % inRow still gives each unit its own column: with 7 mercenaries and 5 to
            // a row, j = 5 and 6 have inRow = 2 and take columns 1 and 0, at 0.5 and -0.5 times
            // MobDistance.
            unit.Node.LocalPosition = new Vector3(
                at.X + MobDistance * (j % inRow) - (inRow - 1) * 0.5f * MobDistance,
                at.Y,
                at.Z - MobDistance * row
            );
            unit.Node.Rotation = slot.Rotation;
            // Without mercenary data or loaded configurations the figure stays unarmed, yet it
            // keeps its place in the row and joins Mercs.
            if (mercs[j] is { } merc && StaticManager.Instance is { Configurations: { } settings })
                Arm(unit, merc, squad.CastleUpgradeBonus, settings.Arena);
            Mercs.Add(unit);
        }
    }

    private void Arm(CharacterBehaviour unit, MobData merc, float bonus, ArenaDataConfiguration arena)
    {
        // Only damage and health grow with the bonus, and the casts drop the fraction: a bonus of
        // 1.5 turns 95 into 142.
        unit.InitMob(
            damageMin: (int)(bonus * merc.DamageMin),
            damageMax: (int)(bonus * merc.DamageMax),
            health: (int)(bonus * merc.Health),
            armor: merc.Armor,
            magicRes: merc.MagicRes,
            mobMagicDamage: merc.MagicDamage,
            dataConfig: arena,
            range: merc.Range,
            attackSpeed: merc.AttackSpeed,
            autoHitVFXChance: AutoHitVFXChance,
            mobId: merc.Id,
            showDamageFromHeroesOnly: true
        );
        unit.InitSkillManagerForMob([], [], TeamA, merc.MobSkills);
    }

    /// <summary>
    /// The configurations must be loaded before a warband with a hero is spawned, whereas squads
    /// merely go unarmed without them.
    /// </summary>
    private CharacterBehaviour SpawnHero(ArenaCharacter hero)
    {
        var unit = ArenaIntersceneDataHolder
            .Instance.BaseCharModels[hero.Appearance.Male ? 0 : 1]
            .Instantiate(HeroPosition);
        (unit.Node.LocalPosition, unit.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        unit.InitForArenaFight(StaticManager.Instance.Configurations.Arena, hero);
        return unit;
    }

    private static GuildDominionData.Warband TestWarband()
    {
        // Entries are indices into MercenaryTeams, and -1 leaves a slot empty. Index 1 appears
        // twice, so the nine entries place four squads of five, 20 units in all.
        var warband = new GuildDominionData.Warband { Positions = [1, 0, 1, -1, -1, -1, -1, 2, -1] };
        (int Archetype, float Range)[] squads = [(100, 2), (200, 2), (300, 10)];
        foreach (var (index, (archetype, range)) in squads.Index())
            warband.MercenaryTeams[index] = new GuildDominionData.Warband.MercTeam
            {
                ArchetypeId = archetype,
                MobMercs =
                [
                    .. Enumerable
                        .Range(0, 5)
                        .Select(_ => new MobData
                        {
                            DamageMin = 90,
                            DamageMax = 100,
                            Health = 500,
                            Armor = 100,
                            MagicRes = 100,
                            Range = range,
                            AttackSpeed = 2,
                        }),
                ],
            };
        return warband;
    }
}
