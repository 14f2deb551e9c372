using System.Security.Cryptography;
using System.Text;
using static BrinServer.ArenaCharacter;

namespace Thranvale.LocalServer.Content;

/// <summary>A simulated player as the world begins. What has become of them since is in their account.</summary>
/// <param name="Guild">The tag of their guild, if they have one.</param>
public sealed record Resident(string Name, bool Male, CharacterClasses Class, int Level, int Rating, string? Guild)
{
    /// <summary>The key of their account: shaped like any player's, and the same on every server.</summary>
    public string PublicId { get; } = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Name))[..16]);
}
