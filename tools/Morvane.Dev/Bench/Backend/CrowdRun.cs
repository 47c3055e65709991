using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// A crowd against the real server on a fresh SQLite back-end, beside a steady player: the player's calls with nobody else there
/// and while the crowd runs, the server's memory, and what the crowd added to its log.
/// </summary>
internal sealed record CrowdRun(PlayerTurn Idle, PlayerTurn Crowded, ServerMemory Memory, long LogBytes, bool LogKeepsEarlier)
{
    // The player's first calls only warm the server up.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan IdleTurn = TimeSpan.FromSeconds(8);

    // The crowd comes together a moment before the player's turn beside it begins.
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(2);

    /// <summary>How long after the crowd has gone the server's memory is read again.</summary>
    public static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(15);

    /// <summary>The log's growth, and whether the crowd pushed out what the log held before it came.</summary>
    public string LogDetail => $"the log grew by {LogBytes / 1024.0:0.0} KB" + (LogKeepsEarlier ? "" : " and lost its earlier lines");

    /// <param name="openFiles">How many files the server may open, as a host's limit would have it; by default, this process's.</param>
    /// <param name="length">How long the player calls beside the crowd.</param>
    /// <param name="crowd">Begins the crowd against the server; disposing it ends it.</param>
    /// <param name="call">The call that the player makes, over and over; by default, asking for their account.</param>
    public static CrowdRun Take(
        CrowdedBackend crowded, int? openFiles, TimeSpan length, Func<ServerProcess, IDisposable> crowd, WireRequest? call = null)
    {
        ServerLogWatch.LeaveEarlierLine(crowded.Folder);
        using var server = new ServerProcess(openFiles, "--data", crowded.Folder);
        var player = call is null ? new SteadyPlayer(server.Address, crowded.LogInNewPlayer()) : new SteadyPlayer(server.Address, call);
        player.Play(WarmUp);
        var idle = player.Play(IdleTurn);
        var idleMemory = server.ResidentMegabytes.Now;

        using var log = new ServerLogWatch(crowded.Folder);
        PlayerTurn beside;
        using (crowd(server))
        {
            Thread.Sleep(Gathering);
            beside = player.Play(length);
        }

        Thread.Sleep(Afterwards);
        var (after, height) = server.ResidentMegabytes;
        var (logBytes, keepsEarlier) = log.Stop();
        return new CrowdRun(idle, beside, new ServerMemory(idleMemory, height, after), logBytes, keepsEarlier);
    }

    /// <summary>
    /// The player's slowest twentieth beside the crowd against with nobody there, which should stay within ten times, or as many
    /// as given; but with a call refused or unanswered, or the memory out of its bounds, no ratio is good enough.
    /// </summary>
    public Measurement PlayerMeasurement(string crowdDetail, double within = 10) => new(
        Crowded.Slowest / Idle.Slowest,
        Target: Crowded.Failed == 0 && Memory.IsWithin ? within : 0,
        $"{Crowded.Detail}; idle {Idle.Slowest:0.0} ms; {Memory.Detail}; {LogDetail}; {crowdDetail}");
}

/// <summary>The server's resident memory in megabytes: idle before a crowd, at its height, and a while after the crowd has gone.</summary>
internal sealed record ServerMemory(double Idle, double Height, double After)
{
    // Whatever crowd comes, the server stays below the first, and is back below the second soon after the crowd has gone.
    private const double MostMegabytes = 400;
    private const double AfterMegabytes = 200;

    public bool IsWithin => Height < MostMegabytes && After < AfterMegabytes;

    public string Detail =>
        $"memory {Idle:0} MB idle, {Height:0} MB at most, {After:0} MB {CrowdRun.Afterwards.TotalSeconds:0} s after the crowd";

    /// <summary>
    /// The height against idle, which should stay below the most the server may take; but with the memory still high a while after
    /// the crowd, no ratio is good enough.
    /// </summary>
    public Measurement Measurement(string detail) =>
        new(Height / Idle, Target: After < AfterMegabytes ? MostMegabytes / Idle : 0, $"{Detail}; {detail}");
}
