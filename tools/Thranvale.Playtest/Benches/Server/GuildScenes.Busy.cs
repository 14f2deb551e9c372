using BrinServer;

namespace Thranvale.Playtest.Benches.Server;

// The business of one full guild, and the invitations of one player, each call timed by itself and then beside others.
internal static partial class GuildScenes
{
    public const string BusyGuild = "server.guild29";
    public const string Invitations = "server.invites50";
    public const string Uninvited = "server.invites0";

    private const DataToUpdate Inventory = DataToUpdate.Inventory;

    private const int Runs = 20;
    private const int WarmUps = 2;

    private static readonly TimeSpan BesideFor = TimeSpan.FromSeconds(20);

    /// <summary>
    /// With the 29 members online, the last application that the guild takes and the Commander's answer to it, again
    /// and again, and the server's CPU for each, all its threads; then another player's wallet while the two go on back
    /// to back.
    /// </summary>
    public static async Task BusyGuildAsync(Dictionary<string, double> figures)
    {
        var world = BusyMade.Value;
        using var server = ServerProcess.Serve(world.Directory);
        using var commander = await StoredWorldScenes.SignInAsync(server, GuildWorld.BusyCommander);
        var members = Enumerable.Range(0, GuildWorld.BusyMembers - 1).Select(GuildWorld.BusyMember).ToList();
        using var crowd = await Crowd.SignInAsync(server.Endpoint, members, SignInWithin);
        using var applicant = await StoredWorldScenes.SignInAsync(server, GuildWorld.Applicant);
        using var reader = await StoredWorldScenes.SignInAsync(server, $"{BusyGuild}-reader");
        figures[$"{BusyGuild}.online"] = crowd.Players.Count + 1;

        for (var run = 0; run < WarmUps; run++)
            await ApplyAndAnswerAsync(world, applicant, commander);
        var heard = commander.PushesReceived;
        var cpuBefore = server.CpuSeconds;
        List<double> applications = [];
        List<double> answers = [];
        for (var run = 0; run < Runs; run++)
        {
            var (applied, answered) = await ApplyAndAnswerAsync(world, applicant, commander);
            applications.Add(applied);
            answers.Add(answered);
        }
        // Each application that the guild took was told to its Commander.
        if (commander.PushesReceived - heard < Runs)
            throw new Driving.PlaytestException("The applications were refused.");
        figures[$"{BusyGuild}.cpu_per_call"] = (server.CpuSeconds - cpuBefore) * 1000 / (2 * Runs);
        ServerBench.Put(figures, $"{BusyGuild}.apply", applications);
        ServerBench.Put(figures, $"{BusyGuild}.answer", answers);

        using var stop = new CancellationTokenSource();
        var looping = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
                await ApplyAndAnswerAsync(world, applicant, commander);
        });
        await Task.Delay(500);
        var reads = await Crowd.WalletReadsAsync(reader, BesideFor, most: 200);
        await stop.CancelAsync();
        await looping;
        ServerBench.Put(figures, $"{BusyGuild}.wallet_beside_answers", reads);
    }

    /// <summary>
    /// The player whom 50 guilds have invited reads their inventory, then their invitations; and beside them a veteran
    /// whom nobody has invited reads theirs.
    /// </summary>
    public static async Task InvitationsAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(BusyMade.Value.Directory);
        using var invited = await StoredWorldScenes.SignInAsync(server, GuildWorld.Invited);
        using var uninvited = await StoredWorldScenes.SignInAsync(server, GuildWorld.Applicant);
        foreach (
            var (player, figure, method, arguments) in (List<(WireClient, string, string, object?[])>)
                [
                    (invited, $"{Invitations}.inventory", nameof(IServerRPC.RequestDataUpdateAsync), [Inventory]),
                    (invited, $"{Invitations}.pending", nameof(IServerRPC.GetPendingGuildInvitesAsync), []),
                    (uninvited, $"{Uninvited}.inventory", nameof(IServerRPC.RequestDataUpdateAsync), [Inventory]),
                ]
        )
        {
            for (var run = 0; run < WarmUps; run++)
                await Crowd.TimedAsync(player, method, arguments);
            List<double> times = [];
            for (var run = 0; run < Runs; run++)
                times.Add(await Crowd.TimedAsync(player, method, arguments));
            ServerBench.Put(figures, figure, times);
        }
    }

    private static readonly Lazy<GuildWorld.BusyWorld> BusyMade = new(GuildWorld.MakeBusy);

    /// <summary>
    /// The last application that the guild takes, and the Commander's refusal, which makes room for the next.
    /// </summary>
    private static async Task<(double Applied, double Answered)> ApplyAndAnswerAsync(
        GuildWorld.BusyWorld world,
        WireClient applicant,
        WireClient commander
    )
    {
        var applied = await Crowd.TimedAsync(applicant, nameof(IServerRPC.ApplyToGuildAsync), world.Tag, "Let me in.");
        var answered = await Crowd.TimedAsync(
            commander,
            nameof(IServerRPC.AcceptOrDenyApplicationAsync),
            world.ApplicantId,
            false
        );
        return (applied, answered);
    }
}
