/*
 * Keeps one guild's recent chat, oldest first, under a key made from the guild's name.
 */
using BrinServer;

namespace Thranvale.LocalServer.Chat;

/// <summary>The latest lines of one guild's channel.</summary>
internal sealed class GuildChatLog
{
    private const int Kept = 50;

    public List<ChatMessage> Lines = [];

    public static string Key(string guildName) => $"guild-chat:{guildName}";

    public void Add(ChatMessage line)
    {
        // The 51st line pushes out the first.
        Lines.Add(line);
        if (Lines.Count > Kept)
            Lines.RemoveRange(0, Lines.Count - Kept);
    }
}
