namespace Thranvale.Shared.Catalog;

/// <summary>
/// The ids under which the server's mobs name their models. A world has four, from ten times its id: two that fight
/// hand to hand, one that shoots, and a brute.
/// </summary>
// csharpier-ignore
public enum Mob
{
    GoblinCutthroat = 0,
    TimberWolf,
    GoblinArcher,
    MossGolem,
    SandSkeleton = 10,
    DuneScorpion,
    TombPriest,
    SandstoneColossus,
    BogGoblin = 20,
    MireSpider,
    MarshWraith,
    SwampTroll,
    FrozenWarrior = 30,
    WinterWolf,
    IceWraith,
    GlacierGolem,
    DeepGoblin = 40,
    CrystalSpider,
    BoneArcher,
    CaveTroll,
    CinderKnight = 50,
    EmberHound,
    FireImp,
    MagmaGolem,

    Knight = 100,
    Berserker,
    Ranger,

    Demon = 200,
    CaveCrasher,
}

public static class Mobs
{
    private const int IdsPerWorld = 10;
    private const int ShooterPlace = 2;

    public static Mob[] Of(World world) =>
        [.. Enum.GetValues<Mob>().Where(mob => (int)mob / IdsPerWorld == (int)world)];

    public static bool IsRanged(this Mob mob) => (int)mob % IdsPerWorld == ShooterPlace;
}
