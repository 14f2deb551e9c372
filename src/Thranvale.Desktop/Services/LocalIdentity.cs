using System.Security.Cryptography;
using System.Text;
using Thranvale.Client.Core;
using Thranvale.Engine.Platform;

namespace Thranvale.Desktop.Services;

/// <summary>
/// A user is a random secret, which is also their token. A file that only its owner can read says which secret the
/// guest and each credential have.
/// </summary>
public sealed class LocalIdentity : IIdentityService
{
    public const string FileName = "identity.txt";

    private const string Guest = "guest";
    private const int SecretLength = 64;

    private Dictionary<string, string> Secrets
    {
        get => field ??= Read();
        set;
    }

    public Task<string?> CheckDependenciesAsync() => Task.FromResult<string?>(null);

    public Task<IIdentityUser> SignInAnonymouslyAsync() => SignInWithCredentialAsync(Guest);

    public Task<IIdentityUser> SignInWithCredentialAsync(string accessCode) =>
        Task.FromResult<IIdentityUser>(new User(this, TokenOf(accessCode)));

    /// <summary>The secret of a credential's user, who is made if the credential is new.</summary>
    public string TokenOf(string accessCode)
    {
        if (!Secrets.ContainsKey(accessCode))
            Save(new(Secrets) { [accessCode] = RandomNumberGenerator.GetHexString(SecretLength, lowercase: true) });
        return Secrets[accessCode];
    }

    /// <summary>A damaged line is set aside with the file, and the users of the lines that are whole are kept.</summary>
    private static Dictionary<string, string> Read()
    {
        var entries = Array.ConvertAll(DataFolder.ReadLines(FileName), line => line.Trim().Split(' '));
        var good = entries.Where(IsWhole).ToList();
        var whole = good.DistinctBy(entry => entry[0]).ToDictionary(entry => entry[0], entry => entry[1]);
        if (good.Count == entries.Length)
            return whole;

        var aside = DataFolder.SetAside(FileName);
        if (whole.Count == 0)
        {
            Engine.Log.Error($"The identity file is damaged, and was moved to {aside}.");
            return [];
        }
        Write(whole);
        Engine.Log.Warning($"Some lines of the identity file are damaged; the file as it was is in {aside}.");
        return whole;

        static bool IsWhole(string[] entry) =>
            entry is [_, { Length: SecretLength } secret] && secret.All(char.IsAsciiHexDigit);
    }

    /// <summary>The file comes first, so that nobody plays as a user whom the next run cannot find.</summary>
    private void Save(Dictionary<string, string> secrets)
    {
        Write(secrets);
        Secrets = secrets;
    }

    private static void Write(Dictionary<string, string> secrets) =>
        DataFolder.WriteLines(FileName, secrets.Select(entry => $"{entry.Key} {entry.Value}"), ownerOnly: true);

    private sealed class User(LocalIdentity identity, string secret) : IIdentityUser
    {
        /// <summary>It is logged, so it must not give the secret away.</summary>
        public string UserId => Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(secret)), 0, 8);

        public string DisplayName => "Local player";

        public Task<string> TokenAsync() => Task.FromResult(secret);

        public Task<IIdentityUser> LinkWithCredentialAsync(string accessCode)
        {
            if (identity.Secrets.GetValueOrDefault(accessCode, secret) != secret)
                return Task.FromException<IIdentityUser>(
                    new InvalidOperationException("The profile has an account already.")
                );
            identity.Save(new(identity.Secrets) { [accessCode] = secret });
            return Task.FromResult<IIdentityUser>(this);
        }

        public Task DeleteAsync()
        {
            identity.Save(new(identity.Secrets.Where(entry => entry.Value != secret)));
            return Task.CompletedTask;
        }
    }
}
