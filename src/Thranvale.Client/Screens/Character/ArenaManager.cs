/*
 * Holds the player's hero for the character screen, recognises it among other characters, and
 * takes over its chosen looks.
 */
namespace Thranvale.Client.Screens;

/// <summary>The character screen.</summary>
public sealed class ArenaManager : Component
{
    public ArenaCharacter? UserCharacter;

    public bool IsOwnHero(ArenaCharacter character) => character == UserCharacter;

    /// <summary>
    /// UserCharacter must be set first. The ids go straight into its Appearance, and nothing is
    /// sent to the server here.
    /// </summary>
    public void SaveAppearance(int skin, int fHair, int hair, int color, int faceDecal1, int faceDecal2)
    {
        var looks = UserCharacter!.Appearance;
        (looks.SelectedSkinId, looks.SelectedFacialHairId, looks.SelectedHairId) = (skin, fHair, hair);
        (looks.SelectedHairColorId, looks.SelectedFaceDecalOne, looks.SelectedFaceDecalTwo) = (
            color,
            faceDecal1,
            faceDecal2
        );
    }
}
