/*
 * Puts a pool's glow nodes on the holder's weapons when constructed, and keeps the applied ones in
 * AppliedEnchants so that OnRemove can take off just those.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.Particles;

namespace Thranvale.Client.Skills;

/// <summary>A timed buff that makes its holder's weapons glow.</summary>
public abstract class WeaponGlowBuff : ArenaBuff
{
    private const float FadeSeconds = 2;

    protected WeaponGlowBuff(VisualPool glows, CharacterBehaviour holder, float duration)
    {
        (ParentTarget, ExpiresAt) = (holder, Time.Now + duration);
        // Each weapon found under the holder is offered the same nodes; without any, the list
        // stays empty.
        foreach (var weapon in holder.Node.GetAllInChildren<EnchantmentMeshHolder>())
            AppliedEnchants.AddRange(weapon.ApplyEnchant(glows.Nodes));
    }

    public CharacterBehaviour ParentTarget { get; }
    public List<Node> AppliedEnchants { get; } = [];

    public override void OnRemove()
    {
        foreach (var glow in AppliedEnchants)
        {
            glow.GetAllInChildren<ParticleSystem>().ForEach(static system => system.Stop());
            // Detached in place, so the last particles can die out before the node is hidden two
            // seconds later.
            glow.SetParent(null, keepWorldPose: true);
            Delay.Call(FadeSeconds, () => glow.SetActive(false), glow);
        }
    }
}
