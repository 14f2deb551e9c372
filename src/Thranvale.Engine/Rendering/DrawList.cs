/*
 * Gathers instances and the meshes to draw them with, sorts the resulting entries and merges
 * neighbours with equal keys into batches. Fill calls Submit on each renderer in sight, which
 * calls back AddInstance and then Draw, and Draw claims the instances that no earlier Draw has.
 * Instances are copied out only after the sort, in draw order, so that each batch covers one
 * unbroken stretch of them.
 */
using System.Runtime.InteropServices;

namespace Thranvale.Engine.Rendering;

/// <summary>Turns what one viewpoint sees into few draw calls, in the order to make them. It is filled anew each time.</summary>
public sealed class DrawList
{
    private readonly List<Instance> submitted = [];
    private readonly List<Entry> entries = [];
    private readonly List<Instance> instances = [];
    private readonly List<Batch> batches = [];
    private readonly List<Affine> bones = [];
    private readonly Dictionary<Skin, int> firstBones = [];
    /// <summary>
    /// Index into submitted of the first instance that no Draw has claimed yet.
    /// </summary>
    private int firstUndrawn;
    private float distance;
    private bool solidOnly;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);
    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);
    public ReadOnlySpan<Affine> Bones => CollectionsMarshal.AsSpan(bones);

    /// <param name="solidOnly">Leaves out what is see-through, as a shadow does.</param>
    public void Fill(IReadOnlyList<Renderer> renderers, in Viewpoint view, bool solidOnly = false)
    {
        Reset(solidOnly);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((renderer.ShadowsOnly && !solidOnly) || !view.Sees(renderer, out var bounds))
                continue;

            // Set before Submit, because Draw files it with each see-through entry.
            distance = Vector3.Distance(bounds.Center, view.Position);
            renderer.Submit(this, view);
        }

        CollectionsMarshal.AsSpan(entries).Sort();
        foreach (var entry in entries)
            Append(entry.Batch);
    }

    public void AddInstance(in Matrix4x4 localToWorld, Color tint, Color flash, Skin? skin = null)
    {
        var firstBone = -1;
        if (skin is not null && !firstBones.TryGetValue(skin, out firstBone))
        {
            // A skin's pose is appended once per fill, and its later instances share it. The
            // failed lookup left 0 in firstBone, so it must be set here.
            firstBones[skin] = firstBone = bones.Count;
            skin.AppendPose(bones);
        }
        submitted.Add(new Instance(new Affine(localToWorld), tint.ToVector(), flash.ToVector().AsVector3(), firstBone));
    }

    /// <summary>Draws the mesh, with the renderer's materials, for each instance added since the last draw.</summary>
    public void Draw(Renderer renderer, Mesh mesh)
    {
        while (firstUndrawn < submitted.Count)
        {
            var first = firstUndrawn;
            var (isSkinned, isMirrored) = (submitted[first].FirstBone >= 0, submitted[first].Place.IsMirrored);
            // A run ends where mirroring changes, as one key holds for a whole batch: plain,
            // plain, mirrored gives runs of 2 and 1.
            while (firstUndrawn < submitted.Count && submitted[firstUndrawn].Place.IsMirrored == isMirrored)
                firstUndrawn++;

            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                var material = renderer.MaterialOf(subMesh);
                if (mesh.IndicesOf(subMesh).Count == 0 || (solidOnly && !material.IsSolid))
                    continue;

                var key = new BatchKey(mesh, subMesh, material, renderer.Overrides, isSkinned, isMirrored);
                var batch = new Batch(key, first, firstUndrawn - first);
                // Solid entries get 0, so within a queue they sort by material and mesh, which
                // brings equal keys together.
                entries.Add(new Entry(batch, material.IsSolid ? 0 : distance));
            }
        }
    }

    private void Reset(bool solid)
    {
        (firstUndrawn, solidOnly) = (0, solid);
        submitted.Clear();
        entries.Clear();
        instances.Clear();
        batches.Clear();
        bones.Clear();
        firstBones.Clear();
    }

    private void Append(in Batch batch)
    {
        // First changes here from an index into submitted to one into instances. Neighbours of 2
        // and 3 with equal keys become one batch of 5.
        if (batches.Count > 0 && batches[^1].Key == batch.Key)
            batches[^1] = batches[^1] with { Count = batches[^1].Count + batch.Count };
        else
            batches.Add(batch with { First = instances.Count });
        instances.AddRange(CollectionsMarshal.AsSpan(submitted).Slice(batch.First, batch.Count));
    }

    private readonly record struct Entry(Batch Batch, float Distance) : IComparable<Entry>
    {
        /// <summary>
        /// Compared from left to right; the minus puts the farthest first. Sub-mesh 1 ends in 2, or
        /// in 3 when mirrored.
        /// </summary>
        private readonly (int Queue, float, int, int, int, int) order = (
            Batch.Key.Material.Queue,
            -Distance,
            Batch.Key.Material.Id,
            Batch.Key.Mesh.Id,
            Batch.Key.Overrides?.Id ?? 0,
            2 * Batch.Key.SubMesh + (Batch.Key.IsMirrored ? 1 : 0)
        );

        /// <summary>
        /// The span's sort is not stable, so ties fall back to the order of submission.
        /// </summary>
        public int CompareTo(Entry other) =>
            order.CompareTo(other.order) is var sign and not 0 ? sign : Batch.First.CompareTo(other.Batch.First);
    }
}
