using BrinServer;
using Thranvale.LocalServer.Accounts;

namespace Thranvale.LocalServer.Core;

/// <summary>A transaction on behalf of one player.</summary>
public sealed class Call : Transaction
{
    internal Call(Transaction world, Account account)
        : base(world.Realm, world.Documents, world.Outbox) => Account = account;

    public Account Account { get; }

    /// <summary>Pushes these parts of the player's data. The client has them before it has the call's answer.</summary>
    public void Push(DataToUpdate parts) => Outbox.Push(Account, parts);

    /// <summary>Shows the player why something was not done, for an operation that still has an answer to give.</summary>
    public void Decline(string reason) =>
        Outbox.Send(Account.Id, client => client.OnErrorAsync(new(ErrorResponse.ErrorIdType.WrongInput, reason)));
}
