using MessagePack;

namespace BrinServer;

/// <summary>A hero's looks, with -1 where nothing is chosen. A hero with no skin has never been styled.</summary>
[MessagePackObject]
public sealed class CharacterAppearance
{
    [Key(0)]
    public bool Male = true;

    [Key(1)]
    public int SelectedSkinId = -1;

    [Key(2)]
    public int SelectedFaceId = -1;

    [Key(3)]
    public int SelectedFaceDecalOne = -1;

    [Key(4)]
    public int SelectedFaceDecalTwo = -1;

    [Key(5)]
    public int SelectedHairColorId = -1;

    [Key(6)]
    public int SelectedFacialHairId = -1;

    [Key(7)]
    public int SelectedHairId = -1;
}
