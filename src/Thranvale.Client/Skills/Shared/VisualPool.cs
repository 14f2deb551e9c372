/*
 * Creates its copies up front and hands out hidden ones; with none free, or an index past the end,
 * callers get Visual.None, which does nothing.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Several copies of one effect.</summary>
public sealed class VisualPool(SkillManager? manager, int effectId, int count)
{
    private readonly Visual[] copies = [.. Enumerable.Range(0, count).Select(_ => new Visual(manager, effectId))];

    public int Count => copies.Length;
    /// <summary>
    /// Built on first use and kept. Copies without a node are left out, so it can be shorter than
    /// Count.
    /// </summary>
    public Node[] Nodes => field ??= [.. copies.Select(copy => copy.Node).OfType<Node>()];

    public Visual this[int index] => index < copies.Length ? copies[index] : Visual.None;

    public Visual Next() => Array.Find(copies, static copy => copy.IsFree) ?? Visual.None;

    public void Hide() => Array.ForEach(copies, static copy => copy.Hide());
}
