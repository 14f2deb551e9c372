/*
 * Declares the server figures and measures them lazily: listing them starts nothing, and asking
 * one for its value runs the scene behind it. That scene fills a dictionary under full figure
 * names, which is kept, so the scene's other figures are looked up without another run. Scenes
 * report lists of times through Put, whose suffixes Percentiles repeats. Names are thus the only
 * link between the scene that writes a number and the figure that reads it, and both sides must
 * change together.
 */
using Thranvale.Playtest.Benches.Server;

namespace Thranvale.Playtest.Benches;

/// <summary>
/// The shared server under many players: the cost of one call beside what the server keeps and who else is there.
/// Each group of figures is measured once, in one run of its scene, against the game's own <c>serve</c> as a process
/// of its own; a call's time is its server time (see <see cref="WireClient"/>). A call that is not answered within
/// <see cref="Crowd.CallPatience"/> counts as that long. Every loop is bounded in count and in time.
/// </summary>
internal static class ServerBench
{
    /// <summary>
    /// Lazy runs its factory once even if several threads ask, and keeps an exception as it keeps a
    /// value: after a scene throws, each later figure of that scene throws too, without a second
    /// attempt. The keys are internal to this class and needn't resemble the figure names.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Dictionary<string, double>>> Scenes = new()
    {
        ["calls"] = new(() => Run(StoredWorldScenes.CallsAsync)),
        ["beside"] = new(() => Run(StoredWorldScenes.WalletBesideCallsAsync)),
        ["steady"] = new(() => Run(StoredWorldScenes.SteadyPlayersAsync)),
        ["online"] = new(() => Run(CrowdScenes.OnlineAsync)),
        ["town"] = new(() => Run(CrowdScenes.TownAsync)),
        ["chat"] = new(() => Run(CrowdScenes.ChatFloodAsync)),
        ["guilds"] = new(() => Run(GuildScenes.GuildsAsync)),
        ["guild"] = new(() => Run(GuildScenes.BusyGuildAsync)),
        ["invites"] = new(() => Run(GuildScenes.InvitationsAsync)),
        ["storm"] = new(() => Run(StormScenes.StormAsync)),
        ["capped"] = new(() => Run(StormScenes.CappedStormAsync)),
        ["flood"] = new(() => Run(FloodScenes.GameAsync)),
        ["webflood"] = new(() => Run(FloodScenes.WebAsync)),
    };

    /// <summary>
    /// Each read builds a new array, but the measurements live in Scenes, so figures from two reads
    /// share the same runs.
    /// </summary>
    public static Figure[] Figures =>
        [
            Of("calls", "server.accounts20k.start", "ms"),
            .. StoredWorldScenes.Calls.SelectMany(call => Percentiles("calls", $"server.accounts20k.{call}", "ms")),
            .. Percentiles("beside", "server.accounts20k.wallet_beside_calls", "ms"),
            .. Percentiles("steady", "server.players500.call", "ms"),
            Of("steady", "server.players500.calls", "count"),
            Of("online", "server.online16k.signed_in", "count"),
            Of("online", "server.online16k.newcomer_p50", "ms"),
            Of("online", "server.online16k.hangup_newcomer_p50", "ms"),
            Of("online", "server.online16k.hangup_newcomer_worst", "ms"),
            .. new[] { 1000, 2000 }.SelectMany(walkers =>
                new[]
                {
                    Of("town", $"server.town{walkers}.walkers_in", "count"),
                    Of("town", $"server.town{walkers}.wallet_p50", "ms"),
                    Of("town", $"server.town{walkers}.wallet_p99", "ms"),
                    Of("town", $"server.town{walkers}.roster", "ms"),
                    Of("town", $"server.town{walkers}.cpu", "cpu/s"),
                }
            ),
            .. Percentiles("chat", "server.chatflood.wallet", "ms"),
            .. new[] { GuildScenes.Busy, GuildScenes.Quiet }.SelectMany(world =>
                new[]
                {
                    Of("guilds", $"{world}.online", "count"),
                    Of("guilds", $"{world}.wallet_p50", "ms"),
                    Of("guilds", $"{world}.wallet_p99", "ms"),
                    Of("guilds", $"{world}.cpu", "cpu/s"),
                }
            ),
            Of("guild", $"{GuildScenes.BusyGuild}.online", "count"),
            Of("guild", $"{GuildScenes.BusyGuild}.cpu_per_call", "cpu ms"),
            .. new[] { "apply", "answer", "wallet_beside_answers" }.SelectMany(call =>
                Percentiles("guild", $"{GuildScenes.BusyGuild}.{call}", "ms")
            ),
            .. Percentiles("invites", $"{GuildScenes.Invitations}.inventory", "ms"),
            .. Percentiles("invites", $"{GuildScenes.Invitations}.pending", "ms"),
            .. Percentiles("invites", $"{GuildScenes.Uninvited}.inventory", "ms"),
            Of("storm", $"{StormScenes.Name}.signed_in", "count"),
            Of("storm", $"{StormScenes.Name}.per_second", "count/s"),
            Of("storm", $"{StormScenes.Name}.seen_out_p50", "s"),
            Of("storm", $"{StormScenes.Name}.seen_out_worst", "s"),
            Of("storm", $"{StormScenes.Name}.waiting_at_end", "count"),
            Of("storm", $"{StormScenes.Name}.none_waiting_after", "s"),
            Of("storm", $"{StormScenes.Name}.heap_at_end", "MB"),
            Of("storm", $"{StormScenes.Name}.objects_at_end", "count"),
            Of("storm", $"{StormScenes.Name}.heap_minute_later", "MB"),
            Of("storm", $"{StormScenes.Name}.objects_minute_later", "count"),
            Of("storm", $"{StormScenes.Name}.heap_fresh", "MB"),
            Of("storm", $"{StormScenes.Name}.objects_fresh", "count"),
            .. Percentiles("storm", $"{StormScenes.Name}.search_nobody", "ms"),
            Of("capped", $"{StormScenes.Capped}.signed_in", "count"),
            Of("capped", $"{StormScenes.Capped}.stopped", "count"),
            .. Flooded("flood", FloodScenes.Game),
            .. Flooded("webflood", FloodScenes.Web),
        ];

    /// <summary>
    /// Both flood scenes are read by the same suffixes, so one added here has to be written by
    /// both, or it reads as NaN for the other.
    /// </summary>
    private static Figure[] Flooded(string scene, string name) =>
        [
            .. Percentiles(scene, $"{name}.quiet", "ms"),
            Of(scene, $"{name}.newcomers_in", "count"),
            .. Percentiles(scene, $"{name}.newcomer", "ms"),
            Of(scene, $"{name}.renewed", "count"),
        ];

    /// <summary>
    /// For "server.players500.call" this gives "server.players500.call_p50" and
    /// "server.players500.call_p99", the two keys that Put writes.
    /// </summary>
    private static Figure[] Percentiles(string scene, string name, string unit) =>
        [Of(scene, $"{name}_p50", unit), Of(scene, $"{name}_p99", unit)];

    /// <summary>
    /// The lambda delays the scene until the figure is measured. A name that the scene did not
    /// write comes out as NaN, not as an error, whereas an unknown scene key throws, and only at
    /// that moment.
    /// </summary>
    private static Figure Of(string scene, string name, string unit) =>
        new(name, unit, _ => Scenes[scene].Value.GetValueOrDefault(name, double.NaN));

    private static Dictionary<string, double> Run(Func<Dictionary<string, double>, Task> scene)
    {
        var figures = new Dictionary<string, double>();
        // Blocks because a figure's measurement is synchronous. If the scene throws, its own
        // exception comes out unwrapped, and the numbers it had already written are lost with the
        // dictionary.
        scene(figures).GetAwaiter().GetResult();
        return figures;
    }

    /// <summary>The median and the 99th percentile, by nearest rank.</summary>
    public static void Put(Dictionary<string, double> figures, string name, List<double> times)
    {
        // With no times there is no element to pick and indexing would throw; leaving both keys
        // out makes the figures NaN.
        if (times.Count == 0)
            return;
        // Sorts a copy, so the caller's list keeps its order.
        var sorted = times.Order().ToList();
        // An even count takes the lower middle: of 20 times, index 9, the tenth smallest.
        figures[$"{name}_p50"] = sorted[(sorted.Count - 1) / 2];
        // Of 150 times, 148.5 rounds up to rank 149, index 148. Below 100 times the rank equals
        // the count, so this is simply the slowest: of 20, index 19.
        figures[$"{name}_p99"] = sorted[(int)Math.Ceiling(0.99 * sorted.Count) - 1];
    }
}
