using System.Data.Common;

namespace Morvane.Backend;

/// <summary>
/// The back-end. It is its own link, so players in this process call it directly; a server passes it what arrives over HTTP.
/// It is safe from any thread, and remembers nothing outside its database.
/// </summary>
public sealed class GameBackend : IBackendLink
{
    public const string DatabaseFileName = "backend.db";

    private readonly Database mDatabase;
    private readonly TimeProvider mClock;
    private readonly Router mRouter;
    private volatile bool mIsPrepared;

    /// <summary>Takes over the database, which is not touched before the first request.</summary>
    public GameBackend(Database database, BackendConfig config, string packageFolder, TimeProvider clock)
    {
        mDatabase = database;
        mClock = clock;
        Config = config;
        Operator = new OperatorDesk(this);

        var zone = config.TimeZone is null ? clock.LocalTimeZone : TimeZoneInfo.FindSystemTimeZoneById(config.TimeZone);
        mRouter = Routes.Build(config, packageFolder, new WeekCalendar(zone, config.WeekClosingHour), Passwords, Warn);
    }

    public BackendConfig Config { get; }
    public OperatorDesk Operator { get; }
    internal PasswordLogins Passwords { get; } = new();

    /// <summary>Told of a fault with its operation's name. Without a reporter the answer's message says what went wrong.</summary>
    public Action<string, Exception>? FaultReporter { get; set; }

    /// <summary>Told of what the operator should mend although nothing failed, such as a system file that is missing.</summary>
    public Action<string>? WarningReporter { get; set; }

    Uri? IBackendLink.Address => null;

    /// <summary>A back-end on the SQLite file and the settings of a data folder.</summary>
    /// <exception cref="ConfigException">The folder's settings file is at fault.</exception>
    public static GameBackend InFolder(string dataFolder, string packageFolder, TimeProvider clock) =>
        new(Database.Sqlite(Path.Combine(dataFolder, DatabaseFileName)), BackendConfig.Load(dataFolder), packageFolder, clock);

    /// <summary>Reaches the database now, so that a server with a bad one fails at its start rather than at each request.</summary>
    public void Prepare()
    {
        if (mIsPrepared)
            return;

        mDatabase.CreateIfMissing(fresh =>
        {
            using var draft = new Store(fresh, mClock.GetUtcNow());
            Schema.Ensure(draft, Config, mayCreate: true);
        });

        using var store = new Store(mDatabase, mClock.GetUtcNow());
        if (store.First<string>(mDatabase.HealthCheck) is not "ok" and var damage)
            throw new RefusalException(Status.ServerError, $"the database is damaged: {damage?.ReplaceLineEndings(" ")}");

        Schema.Ensure(store, Config, mDatabase.IsSetUpInPlace);
        mIsPrepared = true;
    }

    public WireAnswer Send(WireRequest request)
    {
        if (Begin(request, out var failure) is not { } answer)
            return failure;

        using (answer)
        {
            try
            {
                return new WireAnswer(Status.Ok, answer.Reply.ToJson());
            }
            catch (Exception fault)
            {
                return Failed(request, fault);
            }
        }
    }

    /// <summary>
    /// Answers on the stream that <paramref name="open"/> gives for the status and, when it is known, the length. A list of rows
    /// is written as it is read, so that a long one is never held whole. A fault after the opening is thrown, as its status is sent.
    /// </summary>
    public void Send(WireRequest request, Func<int, long?, Stream> open)
    {
        if (Begin(request, out var failure) is not { } answer)
        {
            open(failure.Status, failure.Body.Length).Write(failure.Body);
            return;
        }

        using (answer)
        {
            try
            {
                answer.Reply.WriteTo(open(Status.Ok, answer.Reply.Length));
            }
            catch (Exception fault) when (fault is not (IOException or OperationCanceledException))
            {
                FaultReporter?.Invoke(request.Operation, fault);
                throw;
            }
        }
    }

    public void Dispose() => mDatabase.Dispose();

    internal Store OpenStore()
    {
        Prepare();
        return new Store(mDatabase, mClock.GetUtcNow());
    }

    private void Warn(string warning) => WarningReporter?.Invoke(warning);

    /// <summary>Runs the request's rule, which leaves its store open until its reply is sent; or else says why not.</summary>
    private Answering? Begin(WireRequest request, out WireAnswer failure)
    {
        failure = default;
        if (mRouter.Find(request.Operation) is not { } route)
            failure = WireAnswer.Failure(Status.NotFound, "no such operation");
        else if (request.Body.Length > WireRequest.MaxBodyBytes)
            failure = WireAnswer.TooLarge;
        else
        {
            Store? store = null;
            try
            {
                store = OpenStore();
                return new Answering(store, route(store, request));
            }
            catch (Exception fault)
            {
                store?.Dispose();
                failure = Failed(request, fault);
            }
        }

        return null;
    }

    private WireAnswer Failed(WireRequest request, Exception fault)
    {
        if (fault is RefusalException refusal)
            return WireAnswer.Failure(refusal.StatusCode, refusal.Message);

        // A full or read-only disk is the operator's to mend, and the player may go on doing what needs no saving.
        var trouble = fault is DbException storeFault ? mDatabase.DiskTrouble(storeFault) : null;
        FaultReporter?.Invoke(request.Operation, trouble is null ? fault : new IOException(trouble, fault));
        return WireAnswer.Failure(Status.ServerError, trouble ?? (FaultReporter is null ? fault.Message : "the server ran into a fault"));
    }

    /// <summary>A reply, and the store that it may still be reading from.</summary>
    private sealed record Answering(Store Store, Reply Reply) : IDisposable
    {
        public void Dispose()
        {
            Reply.Dispose();
            Store.Dispose();
        }
    }
}
