using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Morvane.Server;

/// <summary>
/// Keeps the connections below what the process may open, in all and for each address. Once they are full, a newcomer takes the
/// place of a connection that waits between requests: of its own address when that holds its share, else of an address that holds
/// more, which gives way even while it works if it has none waiting, else of the one that has waited longest. Only when none of
/// these can go is it turned away.
/// </summary>
internal sealed class ConnectionLimits
{
    // What the runtime, the database's files and connections, the logs and the charts read at each request may open besides, and
    // the connections accepted but not yet counted.
    private const int Reserve = 512;

    // Each connection takes some memory of its own, outside the budget of bodies and answers: about 15 KB when it is idle, and what
    // it has sent that nobody has read yet, which would otherwise grow to a megabyte while its body waits for room. That has to
    // take the longest head of a request, of 40 KB, as the head is read only once it is whole.
    private const int Ceiling = 4096;
    private const int UnreadBytes = 48 << 10;

    private const int NoFileOnLinux = 7;
    private const int NoFileOnMacOs = 8;

    // The game's calls follow each other closely, and a head is a few hundred bytes.
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);

    // How long a connection must have waited between requests before one from an address that holds no fewer takes its place.
    public static readonly TimeSpan Settled = TimeSpan.FromSeconds(1);

    private readonly Lock mLock = new();
    private readonly Dictionary<IPAddress, Holder> mHolders = [];
    private readonly SortedSet<Holder> mByCount = new(Comparer<Holder>.Create(Holder.MostFirst));
    private readonly SortedSet<Holder> mWithIdle = new(Comparer<Holder>.Create(Holder.MostFirst));
    private readonly Dictionary<string, Slot> mById = [];
    private readonly LinkedList<Slot> mIdle = [];
    private long mHolderNumber;
    private int mCount;

    public ConnectionLimits(long openFiles)
    {
        Total = (int)Math.Min(Ceiling, Math.Max(openFiles / 4, openFiles - Math.Max(Reserve, openFiles / 4)));
        PerAddress = Math.Max(1, Total / 8);
    }

    public int Total { get; }
    public int PerAddress { get; }

    /// <summary>Has a connection stop reading what its client sends, while nobody has read what came before.</summary>
    public static void HoldUnread(SocketTransportOptions transport) => transport.MaxReadBufferSize = UnreadBytes;

    /// <summary>Listens with these limits, and cuts a connection that is silent too long before or between its requests.</summary>
    public void Listen(KestrelServerOptions kestrel, IPEndPoint endPoint)
    {
        kestrel.Limits.KeepAliveTimeout = Silence;
        kestrel.Limits.RequestHeadersTimeout = Silence;
        kestrel.Listen(endPoint, listen => listen.Use(Hold).Use(HttpAnswers.HoldUnsent));
    }

    /// <summary>How many files the process may open, or null where there is no such limit.</summary>
    public static long? OpenFiles()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;
        if (GetLimit(OperatingSystem.IsLinux() ? NoFileOnLinux : NoFileOnMacOs, out var limit) != 0 || limit.Soft > long.MaxValue)
            return null;
        return (long)limit.Soft;
    }

    /// <summary>Takes a place for the connection, or turns it away, and gives the place back when it ends.</summary>
    public async Task Hold(ConnectionContext connection, Func<Task> next)
    {
        var address = ClientAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);

        Slot? slot, cut;
        lock (mLock)
        {
            var own = mHolders.GetValueOrDefault(address);
            cut = Victim(own);
            if (cut is not null)
                Remove(cut);
            slot = cut is not null || (mCount < Total && (own?.Count ?? 0) < PerAddress) ? Add(connection, address) : null;
        }

        cut?.Connection.Abort(new ConnectionAbortedException("another connection took its place"));
        if (slot is null)
        {
            connection.Abort(new ConnectionAbortedException("the server holds all the connections that it can"));
            return;
        }

        try
        {
            await next();
        }
        finally
        {
            lock (mLock)
            {
                if (!slot.IsCut)
                    Remove(slot);
            }
        }
    }

    /// <summary>Counts the connection as working for as long as the request runs, so that nobody takes its place meanwhile.</summary>
    public async Task Working(HttpContext context, RequestDelegate next)
    {
        Slot? slot;
        lock (mLock)
        {
            if (mById.TryGetValue(context.Connection.Id, out slot))
                MarkWorking(slot, true);
        }

        try
        {
            await next(context);
        }
        finally
        {
            if (slot is not null)
            {
                lock (mLock)
                {
                    if (!slot.IsCut)
                        MarkWorking(slot, false);
                }
            }
        }
    }

    /// <summary>The connection that a newcomer from an address that holds <paramref name="own"/> cuts, if any must go.</summary>
    private Slot? Victim(Holder? own)
    {
        var held = own?.Count ?? 0;
        if (held >= PerAddress)
            return own!.Idle.First?.Value;
        if (mCount < Total)
            return null;

        // An address that would still hold more than the newcomer's gives way, with a connection between requests if it has one.
        if (mWithIdle.Min is { } idle && idle.Count > held + 1)
            return idle.Idle.First!.Value;
        if (mByCount.Min is { } most && most.Count > held + 1)
            return most.Working.First!.Value;

        // Among even ones, the connection that has waited longest, but not one that has only just come or been answered: a crowd
        // that keeps coming back would otherwise push a player's out before its request.
        return mIdle.First?.Value is { } oldest && Environment.TickCount64 - oldest.IdleSince >= Settled.TotalMilliseconds ? oldest : null;
    }

    private Slot Add(ConnectionContext connection, IPAddress address)
    {
        if (mHolders.TryGetValue(address, out var holder))
            Ungroup(holder);
        else
            mHolders.Add(address, holder = new Holder(address, ++mHolderNumber));

        var slot = new Slot(connection, holder);
        slot.InHolder = holder.Idle.AddLast(slot);
        slot.InIdle = mIdle.AddLast(slot);
        slot.IdleSince = Environment.TickCount64;
        holder.Count++;
        Group(holder);
        mById[connection.ConnectionId] = slot;
        mCount++;
        return slot;
    }

    private void Remove(Slot slot)
    {
        var holder = slot.Holder;
        Ungroup(holder);
        slot.IsCut = true;
        slot.InHolder!.List!.Remove(slot.InHolder);
        if (slot.InIdle is not null)
            mIdle.Remove(slot.InIdle);
        mById.Remove(slot.Connection.ConnectionId);
        mCount--;
        if (--holder.Count > 0)
            Group(holder);
        else
            mHolders.Remove(holder.Address);
    }

    private void MarkWorking(Slot slot, bool working)
    {
        var holder = slot.Holder;
        Ungroup(holder);
        slot.InHolder!.List!.Remove(slot.InHolder);
        if (slot.InIdle is not null)
            mIdle.Remove(slot.InIdle);
        slot.InHolder = (working ? holder.Working : holder.Idle).AddLast(slot);
        slot.InIdle = working ? null : mIdle.AddLast(slot);
        slot.IdleSince = Environment.TickCount64;
        Group(holder);
    }

    // The sets are ordered by what a holder holds, so it leaves them while that changes.
    private void Ungroup(Holder holder)
    {
        mByCount.Remove(holder);
        mWithIdle.Remove(holder);
    }

    private void Group(Holder holder)
    {
        mByCount.Add(holder);
        if (holder.Idle.Count > 0)
            mWithIdle.Add(holder);
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Soft;
        public ulong Hard;
    }

    /// <summary>An address's connections, those between requests and those working, each in the order they came to it.</summary>
    private sealed class Holder(IPAddress address, long number)
    {
        public IPAddress Address => address;
        public LinkedList<Slot> Idle { get; } = [];
        public LinkedList<Slot> Working { get; } = [];
        public int Count { get; set; }

        public long Number => number;

        public static int MostFirst(Holder? one, Holder? other) =>
            one!.Count != other!.Count ? other.Count.CompareTo(one.Count) : one.Number.CompareTo(other.Number);
    }

    /// <summary>A connection's place, in its address's lists and, while it is between requests, in the list of all such.</summary>
    private sealed class Slot(ConnectionContext connection, Holder holder)
    {
        public ConnectionContext Connection => connection;
        public Holder Holder => holder;
        public LinkedListNode<Slot>? InHolder { get; set; }
        public LinkedListNode<Slot>? InIdle { get; set; }
        public long IdleSince { get; set; }
        public bool IsCut { get; set; }
    }
}
