using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A hero's synergy skills, which all lapse together.</summary>
[MessagePackObject]
public sealed class CharacterSynergySkills
{
    [Key(0)]
    public long ExpiresAt;

    /// <summary>The stored levels, lapsed or not. Readers want <see cref="SelectedSkills"/>.</summary>
    [Key(1)]
    public OrderedDictionary<int, int> _selectedSkills = [];

    /// <summary>The level of each skill by its id. The first read after the expiry empties it.</summary>
    [IgnoreMember, JsonIgnore]
    public OrderedDictionary<int, int> SelectedSkills =>
        Utilities.GetCurrentTS() < ExpiresAt ? _selectedSkills : _selectedSkills = [];
}
