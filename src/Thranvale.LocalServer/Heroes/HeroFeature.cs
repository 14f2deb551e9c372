using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Heroes;

/// <summary>Saving the hero and switching loadouts. The selected loadout always mirrors the hero.</summary>
internal sealed class HeroFeature : Feature
{
    /// <summary>What a skills record holds when the client did not fill it in.</summary>
    private const int SkillsNotSent = -1;

    [Serves(nameof(IServerRPC.UpdateCharacterV2Async))]
    public UpdateCharacterResponse Save(Call call, UpdateCharacterRequest request, int loadoutIndex)
    {
        var sent = request.Character ?? throw new Refusal("There was no hero to save.");
        var hero = call.Account.Hero;
        var skills = sent.Skills is { TotalPoints: not SkillsNotSent } ? sent.Skills.SelectedSkills : null;
        Select(call, loadoutIndex);

        hero.Appearance = sent.Appearance ?? hero.Appearance;
        if (sent.EquipedGear is { } gear)
        {
            var before = hero.EquipedGear.WornItems().Select(item => item.ItemInstanceId).ToHashSet();
            GearRules.Equip(call, gear);
            Quests.Advance(
                call,
                Chore.Equip,
                hero.EquipedGear.WornItems().Count(item => !before.Contains(item.ItemInstanceId))
            );
        }
        if (sent.BaseAttributes is { } attributes)
            PointRules.Spend(hero, attributes);
        if (skills is not null)
            PointRules.Learn(hero, skills);

        // Some saves of other parts leave the flag false unasked. The helmet's own button sends nothing else.
        var isFlagAlone = sent is { Appearance: null, EquipedGear: null, BaseAttributes: null } && skills is null;
        hero.HideHelmet = sent.HideHelmet || (hero.HideHelmet && !isFlagAlone);
        return Keep(call.Account);
    }

    [Serves(nameof(IServerRPC.SwitchLoadoutV2Async))]
    public UpdateCharacterResponse Switch(Call call, int loadoutIndex)
    {
        Select(call, loadoutIndex);
        return Keep(call.Account);
    }

    [Serves(nameof(IServerRPC.UpdateCharacterAsync))]
    public ArenaCharacter SaveAndPush(Call call, UpdateCharacterRequest request, int loadoutIndex) =>
        Pushed(call, Save(call, request, loadoutIndex));

    [Serves(nameof(IServerRPC.SwitchLoadoutAsync))]
    public ArenaCharacter SwitchAndPush(Call call, int loadoutIndex) => Pushed(call, Switch(call, loadoutIndex));

    /// <summary>The client does not keep the answers of the older forms.</summary>
    private static ArenaCharacter Pushed(Call call, UpdateCharacterResponse saved)
    {
        call.Push(DataToUpdate.Character | DataToUpdate.Inventory);
        return saved.Character;
    }

    /// <summary>Dresses the hero in a loadout. An unused one starts with the gear worn now and every point unspent.</summary>
    private static void Select(Call call, int index)
    {
        var (hero, arena) = (call.Account.Hero, call.Account.Inventory.Arena);
        Refusal.Unless(index >= 0 && index < arena.Loadouts.Length, "There is no such loadout.");
        if (index == arena.SelectedLoadout)
            return;

        var loadout = arena.Loadouts[index];
        hero.EquipedGear = loadout?.EquippedGear ?? hero.EquipedGear;
        hero.Skills.SelectedSkills = loadout?.SelectedSkills ?? [];
        PointRules.Spend(hero, loadout?.Attributes ?? new CharacterAttributes());
        arena.SelectedLoadout = index;
        call.Push(DataToUpdate.Inventory);
    }

    private static UpdateCharacterResponse Keep(Account account)
    {
        var (hero, arena) = (account.Hero, account.Inventory.Arena);
        account.Card.Class = hero.CharacterClass = PointRules.ClassOf(hero.Skills.SelectedSkills);
        return new UpdateCharacterResponse
        {
            Character = hero,
            Index = arena.SelectedLoadout,
            Loadout = account.KeepLoadout(),
        };
    }
}
