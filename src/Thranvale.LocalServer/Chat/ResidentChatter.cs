/*
 * Makes residents speak at random intervals while players are online. Tick waits for the next due
 * time, then chooses between a guild that has members online and the general channel; Speak picks
 * a line not used lately and hands it to ChatFeature.Say. The due time and the recently used lines
 * live in this object's memory, so the same instance has to be ticked each time.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;

namespace Thranvale.LocalServer.Chat;

/// <summary>The residents' small talk: now and then one of them says something, while anyone is there to hear it.</summary>
internal sealed class ResidentChatter
{
    /// <summary>
    /// The upper bound of Random.Next is exclusive, so a pause runs from 40 to 119.
    /// </summary>
    private const int ShortestPause = 40;
    private const int LongestPause = 120;

    // csharpier-ignore
    private static readonly string[] General =
    [
        "Anyone up for the Sunken Crypt? I need one more.",
        "The forge gave me a legendary axe. I still cannot believe it.",
        "Good morning, Thranvale!",
        "Does anyone know where the raid bosses keep their gold?",
        "Selling nothing, buying luck.",
        "Who keeps leaving fish in the fountain?",
        "Tip: salvage what you do not wear, the materials add up.",
        "Arena at dusk, anyone? Friendly bouts only.",
        "My mage keeps setting her own cloak on fire.",
        "Just hit level ten. The second ring of skills is wonderful.",
    ];

    // csharpier-ignore
    private static readonly string[] Guild =
    [
        "Raid tonight, bring potions.",
        "Well fought yesterday, everyone.",
        "Who still needs stones for the bastion?",
        "Remember to spend your synergy tokens.",
    ];

    private readonly Dictionary<ChatMessageType, Queue<string>> lastSaid = [];

    /// <summary>
    /// Zero means that no pause has been drawn yet.
    /// </summary>
    private long nextLineAt;

    public void Tick(Transaction world)
    {
        // With nobody online the due time is left alone, so once it has passed, the first tick
        // with a listener speaks.
        if (world.Now < nextLineAt || world.OnlineIds.Count == 0)
            return;

        // Read before the due time is overwritten: the first tick with someone online only draws a
        // pause and says nothing.
        var first = nextLineAt == 0;
        nextLineAt = world.Now + world.Random.Next(ShortestPause, LongestPause);
        if (first)
            return;

        // Asked of the residents' few guilds rather than of everyone online, whose number a crowd decides.
        var guilds = GameContent
            .Guilds.Select(guild => (Guild: guild, Hearers: Hearers(world, guild)))
            .Where(each => each.Hearers.Count > 0)
            .ToList();
        // Guild talk gets one chance in three, and none while no guild has a hearer, which also
        // keeps Pick from an empty list.
        if (guilds.Count > 0 && world.Random.Next(3) == 0)
        {
            var (guild, hearers) = world.Random.Pick(guilds);
            Speak(world, world.Random.Pick(guild.Members.ToList()), ChatMessageType.Guild, Guild, hearers);
        }
        else
            Speak(world, world.Random.Pick(GameContent.Residents), ChatMessageType.General, General);
    }

    /// <summary>The guild's members who are online.</summary>
    private static List<string> Hearers(Transaction world, ResidentGuild guild) =>
        GuildBook.ByTag(world, guild.Tag) is { } stored ? [.. ChatFeature.Hearers(world, stored.Name)] : [];

    /// <summary>A line is not said again until half of its channel's other lines have been.</summary>
    private void Speak(
        Transaction world,
        Resident resident,
        ChatMessageType channel,
        string[] lines,
        IReadOnlyCollection<string>? hearers = null
    )
    {
        // A resident without an account stays silent, and leaving here keeps the unsaid line out
        // of the queue.
        if (world.Documents.Find<Account>(resident.PublicId) is not { } account)
            return;
        if (!lastSaid.TryGetValue(channel, out var said))
            lastSaid[channel] = said = new();
        // The queue holds at most half of the channel's lines between calls, so something is
        // always left to pick: 5 of the 10 general lines, or 2 of the 4 guild lines.
        var line = world.Random.Pick(lines.Where(line => !said.Contains(line)).ToList());
        said.Enqueue(line);
        if (said.Count > lines.Length / 2)
            said.Dequeue();
        ChatFeature.Say(world, account.Card, channel, line, hearers);
    }
}
