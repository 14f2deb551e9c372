/*
 * Describes something for sale by id, currency and price; UserAvatar adds only a type.
 */
namespace BrinServer;

public class Purchasable
{
    public int Id;
    public WalletData.GameCurrency Currency;
    public long Price;
}

public sealed class UserAvatar : Purchasable;
