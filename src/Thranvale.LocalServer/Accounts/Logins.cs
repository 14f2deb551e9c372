using System.Security.Cryptography;
using System.Text;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Accounts;

/// <summary>Which account a token opens. The token itself is never stored.</summary>
internal static class Logins
{
    /// <summary>Acts as the token's player. An unknown token makes a new account.</summary>
    public static Call SignIn(this Transaction world, string token)
    {
        var login = world.Documents.Get<Login>(
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)))
        );
        login.PublicId ??= NewAccount.Create(world).Id;
        return world.As(login.PublicId);
    }

    internal sealed class Login
    {
        public string? PublicId;
    }
}
