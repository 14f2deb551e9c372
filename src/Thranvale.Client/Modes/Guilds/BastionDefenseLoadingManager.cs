/*
 * Fills in the steps of the shared guild party loading for a bastion defence: Initiate asks the
 * server for the battle, PartyOf picks the team out of it, and Enter loads the fort's scene and
 * starts the fight there.
 */
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

/// <summary>Takes the player and the guildmates they chose to the fort's defence.</summary>
public sealed class BastionDefenseLoadingManager
    : GuildPartyLoadingManager<BastionDefenseLoadingManager, ExpeditionBattleData>
{
    public void StartBastionDefense(List<string> selectedTeammatesPublicIds, bool consumeABToken) =>
        Start(selectedTeammatesPublicIds, consumeABToken);

    protected override Task<ExpeditionBattleData?> Initiate(List<string> teammatesPublicIds, bool consumeABToken) =>
        NetworkManager.Server.InitiateBastionDefenseAsync(teammatesPublicIds, consumeABToken);

    protected override ArenaCharacter[] PartyOf(ExpeditionBattleData battle) => battle.TeamAlpha;

    protected override void Enter(ExpeditionBattleData battle) =>
        QUENSceneManager.Instance.LoadBastionDefense(() =>
        {
            // The panel stays up until Init calls back, after the mobs have loaded; with no fort
            // found, it is hidden at once.
            if (Stage.Find<GuildHubManager>() is { } fort)
                fort.Init(battle, () => HideLoadingPanelFadeOut(null));
            else
                HideLoadingPanelFadeOut(null);
        });
}
