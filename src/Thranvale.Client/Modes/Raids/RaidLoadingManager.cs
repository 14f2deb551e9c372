/*
 * Fills in the steps of the shared guild party loading for a raid: Initiate asks the server for
 * the battle, PartyOf picks the team out of it, and Enter loads the raid scene and hands the
 * battle to its manager.
 */
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

/// <summary>Takes the player and the guildmates they chose into a guild raid's lair.</summary>
public sealed class RaidLoadingManager : GuildPartyLoadingManager<RaidLoadingManager, RaidBattleData>
{
    public void StartRaid(List<string> selectedTeammatesPublicIds, bool consumeABToken) =>
        Start(selectedTeammatesPublicIds, consumeABToken);

    protected override Task<RaidBattleData?> Initiate(List<string> teammatesPublicIds, bool consumeABToken) =>
        NetworkManager.Server.InitiateRaidAsync(teammatesPublicIds, consumeABToken);

    protected override ArenaCharacter[] PartyOf(RaidBattleData battle) => battle.TeamAlpha;

    protected override void Enter(RaidBattleData battle) =>
        QUENSceneManager.Instance.LoadRaids(() =>
        {
            // Without a manager, or when it turns the battle down, the player is sent to the hub;
            // the panel is hidden either way.
            if (Stage.Find<RaidsWorldManager>() is not { } world || !world.Init(battle))
                QUENSceneManager.Instance.LoadHub();
            HideLoadingPanelFadeOut(null);
        });
}
