/*
 * Sets the Silenced flag and an expiry counted from its construction.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public abstract class SilenceAffliction : ArenaAffliction
{
    protected SilenceAffliction(float duration) => (Silenced, ExpiresAt) = (true, Time.Now + duration);
}
