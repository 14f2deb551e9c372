using MessagePack;

namespace BrinServer;

/// <summary>The player's coins and diamonds.</summary>
[MessagePackObject]
public sealed class WalletData
{
    [Key(0)]
    public long Coins;

    [Key(1)]
    public long Diamonds;

    public enum GameCurrency
    {
        Coins,
        Diamonds,
    }

    public void AddValue(long value, GameCurrency currency)
    {
        if (currency == GameCurrency.Coins)
            Coins += value;
        else
            Diamonds += value;
    }

    /// <summary>Takes from one currency, then raises both to zero if they are below it.</summary>
    public void SubtractValue(long value, GameCurrency currency)
    {
        AddValue(-value, currency);
        Coins = Math.Max(0, Coins);
        Diamonds = Math.Max(0, Diamonds);
    }
}
