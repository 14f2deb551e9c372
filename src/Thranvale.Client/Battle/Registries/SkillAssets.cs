/*
 * Fills the effect, sound and icon registries from the art on first use and keeps them for all
 * callers. Effects are stored as functions that build a model at each call, while sounds and icons
 * are stored as they are.
 */
using Thranvale.Art.Effects;
using Thranvale.Art.Icons;
using Thranvale.Art.Sounds;

namespace Thranvale.Client.Battle;

/// <summary>The game's one registry of each kind of skill art.</summary>
public static class SkillAssets
{
    /// <summary>
    /// ReturnDummy stays off here, so an unknown effect id gives null.
    /// </summary>
    public static SkillsVFXPrefabHolder Effects =>
        field ??= new()
        {
            SkillsVFX =
            [
                .. EffectModels.Ids.Select(id => new SkillsVFXPrefabHolder.SkillVFXId(id, () =>
                    EffectModels.Build(id)
                )),
            ],
        };

    public static SkillSFXHolder Sounds =>
        field ??= new()
        {
            SkillsVFX = [.. BattleSounds.ById.Select(entry => new SkillSFXHolder.SkillSFXId(entry.Key, entry.Value))],
        };

    public static SkillIconDataHolder Icons =>
        field ??= new()
        {
            MissingIconSprite = IconArt.MissingSkill,
            SkillIconData =
            [
                .. IconArt.Skills.Select(entry => new SkillIconDataHolder.IconData(entry.Key, entry.Value)),
            ],
        };
}
