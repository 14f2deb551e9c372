/*
 * Gives WarriorSkill5's silence its own type; SilenceAffliction supplies the behaviour.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class SilenceHitAffliction(float duration) : SilenceAffliction(duration);
