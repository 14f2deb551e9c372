/*
 * Gives a unit a ready-made set of skills or a random outfit. The DEBUG_ methods pass fixed ids to
 * Teach, which selects them and rebuilds the skills. Only DEBUG_CreateEmpty clears earlier
 * choices, so two presets called in a row leave the skills of both selected.
 */
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Battle;

// For trying things out from a debugger or a developer's scene. The game calls none of it.
public sealed partial class CharacterBehaviour
{
    public int[] EquipedItemIds = [];

    public void DEBUG_CreateEmpty()
    {
        ArenaChar.Skills.SelectedSkills.Clear();
        Teach();
    }

    public void DEBUG_CreateMage() => Teach(101, 102, 103, 105, 106, 107);

    public void DEBUG_CreateWarlock() => Teach(201, 202, 204, 205, 206, 207);

    public void DEBUG_CreatePriest() => Teach(301, 302, 303, 304, 305, 306, 307);

    public void DEBUG_CreateAssassin() => Teach(401, 402, 403, 404, 405, 406, 407);

    public void DEBUG_CreateRanger() => Teach(501, 503, 504, 505, 506, 507);

    public void DEBUG_CreateDruid() => Teach(601, 602, 603, 605, 606, 607);

    public void DEBUG_CreateWarrior() => Teach(701, 702, 703, 704, 705, 707);

    public void DEBUG_CreateGuardian() => Teach(802, 803, 804, 805, 806, 807);

    public void DEBUG_CreatePaladin() => Teach(901, 902, 903, 904, 905, 906, 907);

    public void CreateFakeChar()
    {
        // Drawn as a number between two enum values; the one added is there to let Staff come up
        // too.
        var archetype = (AnimationSet)Rng.Visual.Range((int)AnimationSet.OneHanded, (int)AnimationSet.Staff + 1);
        var (armor, weapons) = CharHelper.CreateArchetype(archetype, CharDresser.ItemsAssets);
        CharDresser.UpdateCharEquipment(armor, weapons, null);
        SetAnimationController((int)archetype);
    }

    public void LoadEquipment(ArenaCharacter character)
    {
        // One entry per slot, -1 where nothing is worn; just skin and hair are then filled in.
        EquipedItemIds = Utilities.Fill(new int[CharDresser.ItemsAssets.Length], Nothing);
        EquipedItemIds[(int)ItemType.Skin] = character.Appearance.SelectedSkinId;
        EquipedItemIds[(int)ItemType.Hair] = character.Appearance.SelectedHairId;
    }

    private void Teach(params ReadOnlySpan<int> skillIds)
    {
        foreach (var id in skillIds)
            ArenaChar.Skills.SelectedSkills[id] = 1;
        // The flag is lowered before InitiateSkills, and SkillMan gets the list as it stands
        // afterwards, so keep this order.
        SkillsInited = false;
        InitiateSkills();
        SkillMan.CharacterSkills = Skills;
    }
}
