using Thranvale.Client.Battle;

namespace Thranvale.Client.Modes;

public sealed partial class GuildDominionBattleManager
{
    private const int Knights = 100;
    private const int Berserkers = 101;
    private const int Rangers = 102;

    /// <summary>The land whose battleground stands in when a cell's terrain is not known.</summary>
    private const int FallbackTerrain = 1;

    /// <summary>How high the camera watches a battle from, before it closes in on a small one.</summary>
    private const float BattleCameraHeight = 42;

    private const float LowestBattleCamera = 12;

    private IEnumerable<Wait> Building(GuildDominionData.BattleData battle, GuildDominionData dominion, Action callback)
    {
        yield return Wait.Frame;

        // The ground's walkable surface must be in place before anyone stands on it.
        var terrain = ShowBattleground(battle.ContestedCellIndex);
        yield return Wait.Frame;

        BattleStatsRecorder.Clear();
        (TeamAMobs, TeamBMobs, TeamAHeroes, TeamBHeroes, TeamAChars, TeamBChars) = ([], [], [], [], [], []);
        var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId;
        var ownSide = dominion.GetPlayerOccupation(ownId);
        var (own, opposing) =
            ownSide == HexOccupation.TeamA
                ? (dominion.Teams.TeamAWarbands, dominion.Teams.TeamBWarbands)
                : (dominion.Teams.TeamBWarbands, dominion.Teams.TeamAWarbands);

        var bonuses = EnvironmentBonuses(dominion.Map.EnvironmentBattleBonuses, terrain);
        (HeroesAndMercs, WarbandHeroes) = ([], []);
        List<(string Id, CharacterBehaviour Hero, bool TeamA)> leaders = [];

        var (alpha, bravo) = (battle.TeamAlphaWarbandIds ?? [], battle.TeamBravoWarbandIds ?? []);
        foreach (var (i, id) in Fitting(alpha, TeamASpawners, "A"))
        {
            Place(TeamASpawners, SpawnersAInitPos, i, alpha.Count, -1);
            if (own.GetValueOrDefault(id) is not { } warband)
            {
                Log.Warning($"Side A's warband {id} is not in the war.");
                continue;
            }
            AddBonuses(warband, bonuses);
            Spawn(TeamASpawners[i], warband, id, TeamAMobs, TeamAHeroes, TeamAChars, leaders, teamA: true);
        }

        foreach (var (i, id) in Fitting(bravo, TeamBSpawners, "B"))
        {
            Place(TeamBSpawners, SpawnersBInitPos, i, bravo.Count, 1);
            var warband = id switch
            {
                Constants.GuildDominion.BANDIT_WARBAND => WithFormation(dominion.Map.BanditWarband),
                Constants.GuildDominion.MILITIA_WARBAND => WithFormation(
                    ownSide == HexOccupation.TeamA
                        ? dominion.Teams.MilitiaTeamAWarband
                        : dominion.Teams.MilitiaTeamBWarband
                ),
                _ => opposing.GetValueOrDefault(id) is { } player ? AddBonuses(player, bonuses) : null,
            };
            if (warband is null)
            {
                Log.Warning($"Side B's warband {id} is not in the war.");
                continue;
            }
            Spawn(TeamBSpawners[i], warband, id, TeamBMobs, TeamBHeroes, TeamBChars, leaders, teamA: false);
        }

        (DeadMobs, DeadMobsForInterUpdates, DeadHeroes) = ([], [], []);
        CharacterBehaviour[] sideA = [.. TeamAMobs, .. TeamAHeroes];
        CharacterBehaviour[] sideB = [.. TeamBMobs, .. TeamBHeroes];
        foreach (var (_, hero, teamA) in leaders)
        {
            hero.UsersChar = teamA && ownId is not null && hero.PublicId == ownId;
            hero.InitSkillManager(teamA ? sideA : sideB, teamA ? sideB : sideA, teamA, spawnUI: hero.UsersChar);
        }

        BuffHeroes(dominion, ownSide);
        ZoomToFit(Math.Max(alpha.Count, bravo.Count));
        FrameArmies();
        callback();
        StartRoutine(StartBattle());
    }

    /// <summary>Shows the battleground of the contested cell's land, and answers its terrain index.</summary>
    private int ShowBattleground(int cellIndex)
    {
        var terrain =
            Grid is { } grid && cellIndex >= 0 && cellIndex < grid.CellCount
                ? grid.GetCell(cellIndex).TerrainTypeIndex
                : FallbackTerrain;
        var shown = Math.Clamp(terrain, 0, BattleGrounds.Length - 1);
        for (var i = 0; i < BattleGrounds.Length; i++)
            BattleGrounds[i].SetActive(i == shown);
        if (BattleGrounds.Length > 0 && BattleGrounds[shown].Get<Battleground>() is { } ground)
        {
            ground.Raise();
            FollowFrom(ground.Centre);
        }
        return terrain;
    }

    /// <summary>Knights thrive in the desert, rangers in the woods and berserkers in the cold.</summary>
    private static (float Knights, float Berserkers, float Rangers) EnvironmentBonuses(float[]? table, int terrain)
    {
        var bonus = table is not null && terrain >= 0 && terrain < table.Length ? table[terrain] : 0;
        return terrain switch
        {
            0 => (bonus, 0, 0),
            1 or 2 => (0, 0, bonus),
            3 or 4 => (0, bonus, 0),
            _ => (0, 0, 0),
        };
    }

    private static GuildDominionData.Warband AddBonuses(
        GuildDominionData.Warband warband,
        (float Knights, float Berserkers, float Rangers) bonuses
    )
    {
        foreach (var squad in warband.GetActiveMercTeams())
            squad.CastleUpgradeBonus += squad.ArchetypeId switch
            {
                Knights => bonuses.Knights,
                Berserkers => bonuses.Berserkers,
                Rangers => bonuses.Rangers,
                _ => 0,
            };
        return warband;
    }

    /// <summary>The warbands that a side's spawners have room for; any more are left out of the fight.</summary>
    private static IEnumerable<(int Index, string Id)> Fitting(
        List<string> ids,
        WarbandSpawnerBehaviour[] spawners,
        string side
    )
    {
        if (ids.Count > spawners.Length)
            Log.Warning($"Side {side} brings {ids.Count} warbands and the field has room for {spawners.Length}.");
        return ids.Take(spawners.Length).Index();
    }

    /// <summary>
    /// Two warbands stand half a spacing either side of the middle, any other number at their places. It starts from
    /// the recorded place, so that a second battle in the same scene does not move them twice.
    /// </summary>
    private static void Place(WarbandSpawnerBehaviour[] spawners, Vector3[] places, int i, int count, float sign)
    {
        var spawner = spawners[i].Node;
        if (i >= places.Length)
            return;
        spawner.Position = places[i];
        if (count == 2 && places.Length >= 2)
            spawner.Position += sign * 0.5f * Vector3.Distance(places[0], places[1]) * spawner.Right;
    }

    /// <summary>
    /// A computer-run warband without a formation gets one: each present squad in a slot drawn at random. It is
    /// written into the warband, so the state holds what was fought.
    /// </summary>
    private static GuildDominionData.Warband? WithFormation(GuildDominionData.Warband? warband)
    {
        if (warband is null or { Positions.Length: > 0 })
            return warband;

        var positions = warband.Positions = Utilities.Fill(new int[9], -1);
        List<int> present = [];
        for (var s = 0; s < (warband.MercenaryTeams?.Length ?? 0); s++)
        {
            if (warband.MercenaryTeams![s] is not null)
                present.Add(s);
        }
        List<int> free = [.. Enumerable.Range(0, positions.Length)];
        foreach (var squad in present.Take(positions.Length))
        {
            var drawn = Rng.Game.Range(0, free.Count);
            positions[free[drawn]] = squad;
            free.RemoveAt(drawn);
        }
        return warband;
    }

    private void Spawn(
        WarbandSpawnerBehaviour spawner,
        GuildDominionData.Warband warband,
        string id,
        List<CharacterBehaviour> mobs,
        List<CharacterBehaviour> heroes,
        List<ArenaCharacter> chars,
        List<(string, CharacterBehaviour, bool)> leaders,
        bool teamA
    )
    {
        spawner.Warband = warband;
        var (mercs, hero) = spawner.SpawnObjects();
        mobs.AddRange(mercs);
        HeroesAndMercs[id] = mercs;
        if (hero is null)
            return;

        heroes.Add(hero);
        chars.Add(hero.ArenaChar);
        WarbandHeroes[id] = hero;
        leaders.Add((id, hero, teamA));
    }

    /// <summary>Each side's heroes gain from the special cells that side holds.</summary>
    private void BuffHeroes(GuildDominionData dominion, HexOccupation ownSide)
    {
        var otherSide = ownSide == HexOccupation.TeamA ? HexOccupation.TeamB : HexOccupation.TeamA;
        ApplyBuff(dominion, dominion.GetTeamCellSpecialTypeOccurencies(ownSide), TeamAHeroes);
        ApplyBuff(dominion, dominion.GetTeamCellSpecialTypeOccurencies(otherSide), TeamBHeroes);
    }

    private static void ApplyBuff(
        GuildDominionData dominion,
        OrderedDictionary<CellSpecialType, int> occurencies,
        List<CharacterBehaviour> targetHeroes
    )
    {
        var factors = dominion.Map.SpecialCellTypeBonuses ?? [];
        float Factor(CellSpecialType type) => (int)type < factors.Length ? factors[(int)type] : 0;
        foreach (var hero in targetHeroes)
        {
            var now = hero.GetUpdatedCharacterAttributes();
            var buff = new ArenaBuff();
            if (occurencies.TryGetValue(CellSpecialType.Keep, out var keeps))
                buff.BonusVitality = (int)(Factor(CellSpecialType.Keep) * (now.Vitality * keeps));
            if (occurencies.TryGetValue(CellSpecialType.Shrine, out var shrines))
            {
                var factor = Factor(CellSpecialType.Shrine);
                buff.BonusStrength = (int)(factor * (now.Strength * shrines));
                buff.BonusIntellect = (int)(factor * (now.Intellect * shrines));
                buff.BonusDexterity = (int)(factor * (now.Dexterity * shrines));
            }
            hero.SkillMan.ActiveBuffs.Add(buff);
        }
    }

    private void ZoomToFit(int largestSide)
    {
        if (CameraMov is null)
            return;
        if (largestSide == 1)
            CameraMov.ZoomCamera(-20);
        else if (largestSide == 2)
            CameraMov.ZoomCamera(-5);
    }

    /// <summary>
    /// The rig is put over the middle of the armies at once, where it would otherwise ease to from wherever the map
    /// had it, so that the first picture after the loading screen shows them, and the camera stands back as far as it
    /// must for all of them, as high as it may. It follows the fight from there.
    /// </summary>
    private void FrameArmies()
    {
        ValidTargetsA = [.. TeamAMobs, .. TeamAHeroes];
        ValidTargetsB = [.. TeamBMobs, .. TeamBHeroes];
        if (CameraMov is not { } camera || ValidTargetsA.Count + ValidTargetsB.Count == 0)
            return;
        SetCameraCenter();
        camera.Node.Position = camera.CenterPosition;
        camera.AutoFollowCameraVelocity = Vector3.Zero;
        var eye = camera.AttachedCamera.Node;
        var (_, back) = FramingOfAll(camera.AttachedCamera, eye.Position).Fit();
        if (back > 0 && eye.Forward.Y < 0)
            camera.ZoomCamera(MathF.Min(back, (camera.MaxZoom - eye.Position.Y) / -eye.Forward.Y));
    }

    /// <summary>
    /// The map's camera comes down from the height that suits the map to one that suits a fight, follows it, and may be
    /// panned about the battleground.
    /// </summary>
    private void FollowFrom(Vector2 field)
    {
        if (CameraMov is not { } camera)
            return;
        camera.AllowAutoFollow = true;
        camera.MinZoom = MathF.Min(camera.MinZoom, LowestBattleCamera);
        camera.AttachedCamera.NarrowestAspect = CameraRig.NarrowestAspect;
        var eye = camera.AttachedCamera.Node;
        if (eye.Forward.Y >= 0)
            return;
        camera.ZoomCamera((BattleCameraHeight - eye.Position.Y) / -eye.Forward.Y);

        // The centre of the fight goes where the camera looks, however far ahead of its rig that is.
        var rig = camera.Node;
        var seen = eye.Position + (eye.Position.Y - rig.Position.Y) / -eye.Forward.Y * eye.Forward;
        CorrectionMultiplier = -Vector3.Dot(seen - rig.Position, rig.Forward with { Y = 0 });
        var reach = Art.Places.Dominion.Battlegrounds.FieldRadius;
        (camera.MinX, camera.MaxX) = (MathF.Min(camera.MinX, field.X - reach), MathF.Max(camera.MaxX, field.X + reach));
        (camera.MinZ, camera.MaxZ) = (MathF.Min(camera.MinZ, field.Y - reach), MathF.Max(camera.MaxZ, field.Y + reach));
    }
}
