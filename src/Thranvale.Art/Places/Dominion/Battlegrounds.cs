using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places.Dominion;

/// <summary>
/// The fields on which the guild war's warbands meet, one for each kind of land a cell can be: a broad clearing where
/// the two sides stand along x, the player's in the west, rising into hills on every side, with one landmark to the
/// north and each side's war banners behind its lines. It is built under the given node, whose scene lights it, about
/// a centre given in the world's terms, as walkers find their ground there.
/// </summary>
public static class Battlegrounds
{
    /// <summary>The kinds of land, in the order of a cell's terrain index.</summary>
    public const int Kinds = 5;

    /// <summary>Half the width of the open ground on which the armies stand.</summary>
    public const float FieldRadius = 36;

    private static readonly Rect Area = new(-110, -90, 220, 180);
    private static readonly Color AllyCloth = Hex(0x2F6FB5);
    private static readonly Color EnemyCloth = Hex(0xB5382F);

    /// <summary>The field is trodden all over, so its path colour is the ground's, only worn.</summary>
    public static Palette PaletteOf(int kind) =>
        kind switch
        {
            0 => new(
                Hex(0xE0BE7E),
                Hex(0xD2AC6E),
                Hex(0xB9804E),
                Hex(0xE6CC98),
                Hex(0x8FA046),
                Hex(0xE2824A),
                Hex(0x3FB5B5),
                Hex(0x5FA8DC),
                Hex(0xF5E0B8),
                [Flora.Palm, Flora.DeadTree]
            ),
            1 => Palette.Of(World.Forest) with { Path = Hex(0x8FA655) },
            2 => new(
                Hex(0xB5A45E),
                Hex(0xAE9A60),
                Hex(0x9A8A74),
                Hex(0xC7B592),
                Hex(0x7E8A3C),
                Hex(0xD9A03E),
                Hex(0x5A9AB0),
                Hex(0x6FA4D0),
                Hex(0xE8DCC0),
                [Flora.Pine, Flora.DeadTree, Flora.Broadleaf]
            ),
            3 => new(
                Hex(0x8C9078),
                Hex(0x949482),
                Hex(0x767A80),
                Hex(0xA7A6A0),
                Hex(0x54784A),
                Hex(0xC9B46A),
                Hex(0x5A8CB0),
                Hex(0x6F9AD0),
                Hex(0xD8DEE4),
                [Flora.Pine]
            ),
            _ => Palette.Of(World.Snow) with { Path = Hex(0xC6D0E0) },
        };

    public static Node Build(Node parent, int kind, Vector2 centre)
    {
        var palette = PaletteOf(kind);
        var area = new Rect(centre + Area.Min, Area.Size);
        var land = new Landscape(palette, area, seed: 40 + kind)
            .Clearing(centre, FieldRadius)
            .Path(6, centre + new Vector2(-FieldRadius, 0), centre + new Vector2(-80, 12))
            .Path(6, centre + new Vector2(FieldRadius, 0), centre + new Vector2(80, -10))
            .KeepClear(new Rect(centre + new Vector2(-70, -90), new Vector2(140, 54)));
        foreach (var side in (float[])[-1, 1])
        {
            for (var file = -1; file <= 1; file++)
                land.Place(
                    centre + new Vector2(side * (FieldRadius - 4), file * 16),
                    side * -90,
                    b => WarBanner(b, palette, side < 0 ? AllyCloth : EnemyCloth),
                    blocks: new Vector2(0.6f)
                );
        }
        Landmark(land, palette, kind, centre + new Vector2(0, FieldRadius + 6));
        return land.Overgrow(treesFrom: 3).Build(parent);
    }

    private static void Landmark(Landscape land, Palette palette, int kind, Vector2 north)
    {
        switch (kind)
        {
            case 0:
                for (var i = 0; i < 7; i++)
                {
                    var at = north + Rotations.Yaw(i * 360f / 7).Rotate(Vector3.UnitZ * 7).XZ();
                    var broken = i % 3 == 1;
                    land.Place(
                        at,
                        i * 40,
                        b => Masonry.Pillar(b, palette, broken ? 3 : 6, broken),
                        blocks: new Vector2(1.2f)
                    );
                }
                break;
            case 1:
                land.Place(
                    north,
                    180,
                    b => Masonry.House(b, palette, V(6, 3.6f, 4.6f), Hex(0xA8452E)),
                    blocks: new Vector2(7, 5.5f)
                );
                land.Place(north + new Vector2(9, -2), 200, b => Masonry.Wall(b, palette, 6, 1.2f), new Vector2(6, 1));
                break;
            case 2:
                land.Place(north, 0, b => Masonry.Tower(b, palette, 9, Hex(0x7A4A2E)), blocks: new Vector2(4.5f));
                break;
            case 3:
                land.Place(north, 15, b => Masonry.Ruin(b, palette), blocks: new Vector2(8, 5));
                land.Place(north + new Vector2(-9, 3), 0, b => Masonry.Tower(b, palette, 7, Hex(0x56607A)), new(4.5f));
                break;
            default:
                land.Place(north, 0, b => Masonry.Tower(b, palette, 8, Hex(0x3C5A8C)), blocks: new Vector2(4.5f));
                land.Place(north + new Vector2(8, -1), 160, b => Masonry.Ruin(b, palette), blocks: new Vector2(8, 5));
                break;
        }
    }

    /// <summary>A tall pole with a crossbar and the side's cloth, to be read from high above.</summary>
    private static void WarBanner(MeshBuilder b, Palette p, Color cloth)
    {
        b.Prism(V(0, 0), V(0, 5.2f), 0.09f, 0.07f, Hex(0x6E4A30), 5).Gem(V(0, 5.3f), 0.16f, p.Accent, 0.6f);
        using (b.At(V(0, 4.9f), scale: 1.6f))
            Masonry.Banner(b, cloth, p.Accent);
    }
}
