using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Accounts;

/// <summary>The player's data, name and title.</summary>
internal sealed class AccountFeature : Feature
{
    private const int NoTitle = -1;

    private const int ShortestName = 3;

    /// <summary>What other features ask of every account, through <see cref="AccountIndex.Of"/>.</summary>
    public AccountIndex Index { get; } = new();

    public override void OnStart(Transaction world) => world.Keep(Index);

    [Serves(nameof(IServerRPC.RequestDataUpdateAsync))]
    public DataUpdate RequestData(Call call, DataToUpdate parts) => call.Account.ToUpdate(parts);

    [Serves(nameof(IServerRPC.GetRemoteConfigAsync))]
    public RemoteConfigData GetRemoteConfig(Call call) => GameContent.RemoteConfig;

    /// <summary>This server wakes no device, so it has no use for the token and does not keep it.</summary>
    [Serves(nameof(IServerRPC.RegisterFCMTokenAsync))]
    public bool RegisterPushToken(Call call, string token) => true;

    [Serves(nameof(IServerRPC.UpdateCharacterNameAsync))]
    public bool Rename(Call call, ChangeDisplayNameRequest request)
    {
        var account = call.Account;
        var name = request.NewName?.Trim() ?? "";
        // A repeat of a rename whose answer was lost is not paid for twice.
        if (name != account.Card.DisplayName)
        {
            Refusal.Unless(
                IsAllowed(name),
                $"A name has {ShortestName} to {PublicDetails.LongestDisplayName} letters, digits or spaces."
            );
            Refusal.Unless(!Index.IsTaken(name, account.Id), "That name is taken.");
            account.Pay(account.Inventory.RenameCost, WalletData.GameCurrency.Diamonds);
            account.Card.DisplayName = name;
        }
        call.Push(DataToUpdate.User | DataToUpdate.Wallet);
        return true;
    }

    /// <summary>Made of what the name field takes, and opening with a letter or a digit.</summary>
    private static bool IsAllowed(string name) =>
        name.Length is >= ShortestName and <= PublicDetails.LongestDisplayName
        && char.IsLetterOrDigit(name[0])
        && name.All(PublicDetails.IsNameCharacter);

    [Serves(nameof(IServerRPC.UpdateCharacterTitleAsync))]
    public bool ChangeTitle(Call call, ChangeTitleRequest request)
    {
        Refusal.Unless(
            request.TitleId == NoTitle || call.Account.Inventory.Titles.Contains(request.TitleId),
            "You have not earned that title."
        );
        call.Account.Card.SelectedTitle = request.TitleId;
        call.Push(DataToUpdate.User);
        return true;
    }
}
