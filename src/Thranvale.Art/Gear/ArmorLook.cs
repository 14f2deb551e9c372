using Thranvale.Art.Heroes;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Gear;

/// <summary>What wearing an item does to a body. Nothing in it is made until it is asked for.</summary>
public sealed class ArmorLook
{
    /// <summary>Its layer of the body's texture, or for a cloak the cloak's.</summary>
    public Func<Texture>? Layer { get; internal set; }

    public List<(string Mount, Func<Node> Model)> Pieces { get; } = [];

    /// <summary>The dresser's named changes to the body, such as "RemoveHair".</summary>
    public List<string> Operations { get; } = [];

    public Sprite Picture =>
        field ??= ModelPicture.Of(Assembled, Rotations.Euler(10, 0, 0) * Rotations.Yaw(PictureYaw));

    internal float PictureYaw { get; set; } = 24;

    /// <summary>What only the picture shows: the cloth that a wearer gets from the layer. Modelled on a body at rest.</summary>
    internal Action<MeshBuilder>? Stuffing { get; set; }

    internal ArmorLook On(string mount, Action<MeshBuilder> build, float mirror = 1)
    {
        Pieces.Add((mount, Model));
        return this;

        Node Model()
        {
            var node = Showing("Piece", KeptMesh((build, mirror), Build));
            node.Tag = Outfit.PieceTag;
            return node;
        }

        void Build(MeshBuilder b)
        {
            using (b.Scaled(mirror, 1, 1))
                build(b);
        }
    }

    internal ArmorLook OnBoth(string limb, Action<MeshBuilder> build) =>
        On($"{limb}AddR", build).On($"{limb}AddL", build, mirror: -1);

    internal ArmorLook Doing(string operation, bool when = true)
    {
        if (when)
            Operations.Add(operation);
        return this;
    }

    private Mesh Assembled()
    {
        var builder = new MeshBuilder();
        Stuffing?.Invoke(builder);
        var mesh = builder.Build();
        foreach (var (mount, model) in Pieces)
        {
            // A pair is drawn closer together than it is worn.
            var place = HeroModels.RestOf(mount).Place;
            place.M41 = Stuffing is null ? Math.Clamp(place.M41, -0.13f, 0.13f) : place.M41;
            mesh.Append(model().Require<MeshRenderer>().Mesh!, place, Color.White);
        }
        return mesh;
    }
}
