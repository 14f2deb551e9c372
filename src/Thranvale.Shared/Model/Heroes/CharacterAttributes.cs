/*
 * Holds a hero's attribute points as stored integers and works out the unspent ones on every read,
 * as TotalPoints less PointsSpent, so neither derived value is serialized.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A hero's attribute points, before gear.</summary>
[MessagePackObject]
public sealed class CharacterAttributes
{
    [Key(0)]
    public int TotalPoints;

    [Key(1)]
    public int PointsSpent;

    [Key(2)]
    public int Strength;

    [Key(3)]
    public int Dexterity;

    [Key(4)]
    public int Intellect;

    [Key(5)]
    public int Vitality;

    [IgnoreMember, JsonIgnore]
    public int UnspentPoints => TotalPoints - PointsSpent;

    [IgnoreMember, JsonIgnore]
    public bool HasUnspentPoints => UnspentPoints > 0;
}
