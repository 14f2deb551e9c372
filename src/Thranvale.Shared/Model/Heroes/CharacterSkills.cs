using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>The class skills a hero has learned.</summary>
[MessagePackObject]
public sealed class CharacterSkills
{
    [Key(0)]
    public int TotalPoints = -1;

    /// <summary>The level index of each skill by its id; 0 is the first level.</summary>
    [Key(1)]
    public OrderedDictionary<int, int> SelectedSkills = [];

    [IgnoreMember, JsonIgnore]
    public int PointsSpent => SelectedSkills.Values.Sum(levelIndex => levelIndex + 1);

    [IgnoreMember, JsonIgnore]
    public int UnspentPoints => TotalPoints - PointsSpent;
}
