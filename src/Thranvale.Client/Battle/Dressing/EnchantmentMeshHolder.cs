using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Battle;

/// <summary>A child of a weapon that makes effects rise from the weapon's own surfaces.</summary>
public sealed class EnchantmentMeshHolder : Component
{
    public List<Node> TransformWithMesh = [];

    /// <summary>Shows a free effect of the pool on each mesh, as far as they go, and gives those that it used.</summary>
    public List<Node> ApplyEnchant(Node[] enchantsVFXPool)
    {
        if (!TransformWithMesh.Exists(node => node.IsAlive()))
            TransformWithMesh = Node.Parent!.GetAllInChildren<MeshRenderer>().ConvertAll(renderer => renderer.Node);

        var used = new List<Node>();
        foreach (var shape in TransformWithMesh.Where(node => node.IsAlive()))
        {
            if (Array.Find(enchantsVFXPool, free => !free.IsActiveInHierarchy) is not { } effect)
                break;

            effect.SetParent(Node);
            (effect.LocalPosition, effect.LocalRotation, effect.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
            effect.SetActive(true);
            foreach (var system in effect.GetAllInChildren<ParticleSystem>())
            {
                system.Emitter = new Emitter
                {
                    Shape = EmitterShape.Mesh,
                    Mesh = shape.Require<MeshRenderer>().Mesh,
                    Position = shape.LocalPosition,
                    Rotation = shape.LocalRotation,
                    Scale = shape.LocalScale,
                };
                system.Play();
            }
            used.Add(effect);
        }
        return used;
    }
}
