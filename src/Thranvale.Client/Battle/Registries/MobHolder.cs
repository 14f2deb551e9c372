/*
 * Lists a function for each mob under its enum number, so that a unit is built only when the
 * function is called.
 */
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Battle;

public sealed class MobHolder
{
    public List<MobHolderData> Mobs = [];

    public static MobHolder Shared =>
        field ??= new()
        {
            Mobs = [.. Enum.GetValues<Mob>().Select(mob => new MobHolderData((int)mob, () => UnitTemplates.Mob(mob)))],
        };

    /// <summary>
    /// Null for an unknown id.
    /// </summary>
    public Func<CharacterBehaviour>? GetMob(int id) => Mobs.Find(entry => entry.MobId == id)?.Mob;

    public sealed record MobHolderData(int MobId, Func<CharacterBehaviour> Mob);
}
