using MessagePack;

namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>A hero with up to nine squads of mercenaries, standing on a cell.</summary>
    [MessagePackObject]
    public sealed partial class Warband
    {
        /// <summary>For each place of the formation, the slot of the squad standing there, or -1.</summary>
        [Key(0)]
        public int[] Positions = Utilities.Fill(new int[SquadSlots], -1);

        [Key(1)]
        public MercTeam?[] MercenaryTeams = new MercTeam[SquadSlots];

        [Key(2)]
        public ArenaCharacter? Hero;

        [Key(3)]
        public bool InBattle;

        [Key(4)]
        public int CellIndex;

        [Key(6)]
        public int MovementsLeft;

        /// <summary>The owner, and the warband's id in battles.</summary>
        [Key(7)]
        public string UserPublicId = null!;

        private const int SquadSlots = 9;

        public bool AtFullStrength() => GetActiveMercTeams().TrueForAll(team => team.AtFullStrength());

        public int GetTotalPowerRating() =>
            (Hero?.GetPowerRating() ?? 0) + GetActiveMercTeams().Sum(team => team.GetTotalPowerRating());

        public List<MercTeam> GetActiveMercTeams() => [.. MercenaryTeams.OfType<MercTeam>()];

        /// <summary>Puts a squad into the first empty slot, if there is one.</summary>
        public void AddMercTeam(MercTeam team)
        {
            var slot = Array.IndexOf(MercenaryTeams, null);
            if (slot >= 0)
                MercenaryTeams[slot] = team;
        }

        public MercTeam? GetMercTeam(string id) => GetActiveMercTeams().Find(team => team.InstanceId == id);
    }
}
