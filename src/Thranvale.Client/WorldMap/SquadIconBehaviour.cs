using System.Globalization;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// A squad's badge: its kind, level and numeral. In the formation it can be dragged to another place, which it tells
/// the warband panel of.
/// </summary>
public sealed class SquadIconBehaviour : Component, IPressHandler, IDragHandler
{
    public Image Badge = null!;
    public Label SquadId = null!;
    public Label Level = null!;
    public Sprite?[] SquadBadges = [];
    public WarbandDetailsUI? WarbandUI;

    public int SquadIndex { get; set; }

    /// <summary>Where the pointer was last, in window pixels.</summary>
    public Vector2 Pointer { get; private set; }

    public void Init(GuildDominionData.Warband.MercTeam squad, int squadId, WarbandDetailsUI? warbandUi)
    {
        Level.Text = squad.Level.ToString(CultureInfo.InvariantCulture);
        SquadIndex = squadId;
        SquadId.Text = squadId == -1 ? "" : (squadId + 1).ToRoman();
        WarbandUI = warbandUi;
        if (BadgeOf(squad.ArchetypeId) is { } badge)
            Badge.Sprite = SquadBadges.ElementAtOrDefault(badge);
    }

    /// <summary>The kinds go by either numbering that is about: 100 to 102, or 100, 200 and 300.</summary>
    public static int? BadgeOf(int archetypeId) =>
        archetypeId switch
        {
            100 => 0,
            101 or 200 => 1,
            102 or 300 => 2,
            _ => null,
        };

    public void OnPress(Vector2 position)
    {
        Pointer = position;
        WarbandUI?.OnSquadIconPD(this);
    }

    public void OnRelease(Vector2 position, bool isClick)
    {
        Pointer = position;
        WarbandUI?.OnSquadIconPU(this);
    }

    public bool TakesDrag(Vector2 direction) => WarbandUI is not null;

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        Pointer = position;
        OnItemDrag();
    }

    public void OnItemDrag() => WarbandUI?.OnSquadIconDrag(this);
}
