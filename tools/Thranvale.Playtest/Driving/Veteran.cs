using Thranvale.LocalServer.Core;
using Thranvale.Shared.Catalog;

namespace Thranvale.Playtest.Driving;

/// <summary>Turns a new account into one that has played for long. Hand it to <c>GameServer.Prepare</c>.</summary>
public static class Veteran
{
    public static void Prepare(Call call)
    {
        var account = call.Account;
        account.Hero.Appearance.SelectedSkinId = BodyLooks.Skins[1];
        account.Level.Level = 30;
        account.Wallet = new() { Coins = 250_000, Diamonds = 2_500 };
    }
}
