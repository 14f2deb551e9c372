/*
 * Sets the Stunned flag and an expiry counted from construction.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public abstract class StunAffliction : ArenaAffliction
{
    protected StunAffliction(float duration) => (Stunned, ExpiresAt) = (true, Time.Now + duration);
}
