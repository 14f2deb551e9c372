/*
 * Finds a skill's sound by id in list order, so the first of two equal ids wins and an unknown one
 * gives null.
 */
using Thranvale.Engine.Audio;

namespace Thranvale.Client.Battle;

public sealed class SkillSFXHolder
{
    public List<SkillSFXId> SkillsVFX = [];

    public AudioClip? GetSFX(int id)
    {
        foreach (var entry in SkillsVFX)
        {
            if (entry.SFXId == id)
                return entry.SFX;
        }
        return null;
    }

    public sealed record SkillSFXId(int SFXId, AudioClip SFX);
}
