namespace Thranvale.Client.Modes;

/// <summary>The war's battlegrounds, one for each kind of land, beside its map, with the spawners of both sides.</summary>
public static class GuildDominionBattlefield
{
    /// <summary>Adds the battlegrounds to the war's scene, hidden until a battle begins.</summary>
    public static GuildDominionBattleManager Build(Scene scene)
    {
        var node = scene.Add("GuildDominionBattleManager");
        node.SetActive(false);
        return node.Add<GuildDominionBattleManager>();
    }
}
