/*
 * Finds a skill's icon by id, and falls back to MissingIconSprite for an unknown id or an entry
 * without a sprite.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

public sealed class SkillIconDataHolder
{
    public Sprite? MissingIconSprite;
    public List<IconData> SkillIconData = [];

    public Sprite? GetSkillIcon(int skillId) =>
        SkillIconData.Find(entry => entry.SkillId == skillId)?.SkillIcon ?? MissingIconSprite;

    public sealed record IconData(int SkillId, Sprite? SkillIcon);
}
