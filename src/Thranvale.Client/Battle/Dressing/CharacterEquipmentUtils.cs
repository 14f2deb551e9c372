using System.Drawing;
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Battle;

/// <summary>Where each slot lies in a body texture that is composed into one, 1024 pixels square at scale 1.</summary>
public static class CharacterEquipmentUtils
{
    public static Rectangle GetTextureRect(ItemType type, float scaleFactor) =>
        type switch
        {
            ItemType.Skin => Scaled(0, 0, 1024, 1024, scaleFactor),
            ItemType.Eyebrow
            or ItemType.Scar
            or ItemType.Beard
            or ItemType.FaceFeature
            or ItemType.Hair
            or ItemType.Head => Scaled(384, 0, 640, 384, scaleFactor),
            ItemType.Eye => Scaled(960, 0, 64, 64, scaleFactor),
            ItemType.Pants or ItemType.RobeLong or ItemType.RobeShort => Scaled(0, 0, 512, 576, scaleFactor),
            ItemType.Torso => Scaled(0, 512, 1024, 512, scaleFactor),
            ItemType.Shoe => Scaled(0, 0, 384, 448, scaleFactor),
            ItemType.Glove => Scaled(512, 384, 512, 448, scaleFactor),
            ItemType.Belt => Scaled(0, 512, 512, 256, scaleFactor),
            ItemType.Cloak => Scaled(0, 0, 512, 512, scaleFactor),
            _ => new Rectangle(-1, -1, -1, -1),
        };

    /// <summary>The part of the boots that a long robe leaves in sight.</summary>
    public static Rectangle GetBootTextureRectForRobesLong(float scaleFactor) => Scaled(0, 0, 384, 158, scaleFactor);

    private static Rectangle Scaled(int x, int y, int width, int height, float factor) =>
        new((int)(x * factor), (int)(y * factor), (int)(width * factor), (int)(height * factor));
}
