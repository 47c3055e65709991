using System.Data.Common;
using System.Runtime.InteropServices;

namespace Morvane.Backend;

/// <summary>
/// The back-end. It is its own link, so players in this process call it directly; a server passes it what arrives over HTTP.
/// It is safe from any thread, and remembers nothing outside its database.
/// </summary>
public sealed class GameBackend : IBackendLink
{
    public const string DatabaseFileName = "backend.db";

    /// <summary>About how much a piece of an answer holds; a list's piece may take one element more.</summary>
    public const int PieceBytes = Reply.PieceBytes;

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
        using var answer = Answer(request);
        if (answer.IsLast && MemoryMarshal.TryGetArray(answer.Piece, out var whole) && whole.Count == whole.Array?.Length)
            return new WireAnswer(answer.Status, whole.Array);

        var json = new MemoryStream();
        do
            json.Write(answer.Piece.Span);
        while (answer.ReadNext());
        return answer.CutShort ?? new WireAnswer(answer.Status, json.ToArray());
    }

    /// <summary>
    /// Whether the operation's answer may be long and goes out a piece at a time, each of about <see cref="PieceBytes"/>; any other
    /// answers in a few kilobytes, but for the charts.
    /// </summary>
    public bool AnswersInPieces(string operation) => mRouter.AnswersInPieces(operation);

    /// <summary>
    /// Runs the request's rule and reads the first piece of its answer, or else says why not. Each later piece comes from a short use
    /// of a store of its own, so that an answer that waits on its receiver keeps no read of the database open.
    /// </summary>
    public Answering Answer(WireRequest request)
    {
        if (mRouter.Find(request.Operation) is not { } route)
            return new Answering(this, request, WireAnswer.Failure(Status.NotFound, "no such operation"));
        if (request.Body.Length > WireRequest.MaxBodyBytes)
            return new Answering(this, request, WireAnswer.TooLarge);

        try
        {
            using var store = OpenStore();
            return new Answering(this, request, route(store, request));
        }
        catch (Exception fault)
        {
            return new Answering(this, request, Failed(request, fault));
        }
    }

    public void Dispose() => mDatabase.Dispose();

    internal Store OpenStore()
    {
        Prepare();
        return new Store(mDatabase, mClock.GetUtcNow());
    }

    private void Warn(string warning) => WarningReporter?.Invoke(warning);

    private WireAnswer Failed(WireRequest request, Exception fault)
    {
        if (fault is RefusalException refusal)
            return WireAnswer.Failure(refusal.StatusCode, refusal.Message);

        // A full or read-only disk is the operator's to mend, and the player may go on doing what needs no saving.
        var trouble = fault is DbException storeFault ? mDatabase.DiskTrouble(storeFault) : null;
        FaultReporter?.Invoke(request.Operation, trouble is null ? fault : new IOException(trouble, fault));
        return WireAnswer.Failure(Status.ServerError, trouble ?? (FaultReporter is null ? fault.Message : "the server ran into a fault"));
    }

    /// <summary>An answer that is sent a piece at a time: its status, its length when that is known, and the piece read last.</summary>
    public sealed class Answering : IDisposable
    {
        private readonly GameBackend mBackend;
        private readonly WireRequest mRequest;
        private readonly Reply? mReply;
        private readonly WireAnswer mFailure;

        internal Answering(GameBackend backend, WireRequest request, Reply reply) =>
            (mBackend, mRequest, mReply) = (backend, request, reply);

        internal Answering(GameBackend backend, WireRequest request, WireAnswer failure) =>
            (mBackend, mRequest, mFailure) = (backend, request, failure);

        public int Status => mReply is null ? mFailure.Status : Services.Status.Ok;
        public long? Length => mReply is null ? mFailure.Body.Length : mReply.Length;
        public ReadOnlyMemory<byte> Piece => mReply?.Piece ?? mFailure.Body;
        public bool IsLast => mReply?.IsLast ?? true;

        /// <summary>The memory that <see cref="Piece"/> is kept in, which may be longer than the piece.</summary>
        public int MemoryHeld => mReply?.MemoryHeld ?? mFailure.Body.Length;

        /// <summary>Why the answer stopped after its status had gone out, when it did.</summary>
        public WireAnswer? CutShort { get; private set; }

        /// <summary>
        /// Reads the next piece into <see cref="Piece"/>, in a store of its own; answers false when there is none, or when the reading
        /// failed, which <see cref="CutShort"/> then says.
        /// </summary>
        public bool ReadNext()
        {
            if (IsLast || CutShort is not null)
                return false;

            try
            {
                using var store = mBackend.OpenStore();
                mReply!.ReadNext(store);
                return true;
            }
            catch (Exception fault)
            {
                CutShort = mBackend.Failed(mRequest, fault);
                return false;
            }
        }

        /// <summary>Gives back the memory of the piece that has gone out; the next <see cref="ReadNext"/> takes it again.</summary>
        public void Release() => mReply?.Release();

        public void Dispose() => mReply?.Dispose();
    }
}
