using MessagePack;

namespace BrinServer;

/// <summary>The arena team a player saved: other players by id, hired teammates by class.</summary>
[MessagePackObject]
public sealed class ArenaUserSavedTeam
{
    [Key(0)]
    public List<string> TeammatePublicIds = null!;

    [Key(1)]
    public List<ArenaCharacter.CharacterClasses> TeammateClasses = null!;

    [Key(2)]
    public int TeamRating;
}
