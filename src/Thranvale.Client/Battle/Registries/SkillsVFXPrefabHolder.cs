namespace Thranvale.Client.Battle;

public sealed class SkillsVFXPrefabHolder
{
    public List<SkillVFXId> SkillsVFX = [];

    /// <summary>Whether an unknown id gives <see cref="Dummy"/> rather than nothing.</summary>
    public bool ReturnDummy;

    public Func<Node>? Dummy;

    public Func<Node>? GetVFX(int id) =>
        SkillsVFX.Find(entry => entry.VFXId == id)?.VFX ?? (ReturnDummy ? Dummy : null);

    public sealed record SkillVFXId(int VFXId, Func<Node> VFX);
}
