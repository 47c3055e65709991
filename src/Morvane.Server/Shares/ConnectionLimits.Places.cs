using Microsoft.AspNetCore.Connections;

namespace Morvane.Server;

/// <summary>Who holds the places: each address's connections, those between requests in the order they came, and bodies by pace.</summary>
internal sealed partial class ConnectionLimits
{
    private readonly Lock mLock = new();
    private readonly Dictionary<string, Holder> mHolders = [];
    private readonly SortedSet<Holder> mByCount = new(Comparer<Holder>.Create(Holder.MostFirst));
    private readonly SortedSet<Holder> mWithIdle = new(Comparer<Holder>.Create(Holder.MostFirst));
    private readonly SortedSet<Place> mBodies = new(Comparer<Place>.Create(Place.FurthestBehindFirst));
    private readonly Dictionary<string, Place> mById = [];
    private readonly LinkedList<Place> mIdle = [];
    private long mNumber;
    private int mCount;

    /// <summary>How many connections hold a place now.</summary>
    public int Open
    {
        get
        {
            lock (mLock)
                return mCount;
        }
    }

    /// <summary>A place for a connection from this address, or null when it is turned away, and the place that it takes, if any.</summary>
    private (Place? Place, Place? Cut) Admit(string address, ConnectionContext connection)
    {
        lock (mLock)
        {
            var own = mHolders.GetValueOrDefault(address);
            var cut = GivesWay(own);
            if (cut is not null)
                Remove(cut);
            return (cut is not null || (mCount < Total && (own?.Count ?? 0) < PerAddress) ? Add(connection, address) : null, cut);
        }
    }

    private Place? Find(string connectionId)
    {
        lock (mLock)
            return mById.GetValueOrDefault(connectionId);
    }

    private void Leave(Place place)
    {
        lock (mLock)
        {
            if (!place.IsCut)
                Remove(place);
        }
    }

    private void MarkWorking(Place place, bool working)
    {
        lock (mLock)
        {
            if (place.IsCut)
                return;

            var holder = place.Holder;
            Ungroup(holder);
            place.InHolder!.List!.Remove(place.InHolder);
            if (place.InIdle is not null)
                mIdle.Remove(place.InIdle);
            place.InHolder = (working ? holder.Working : holder.Idle).AddLast(place);
            place.InIdle = working ? null : mIdle.AddLast(place);
            place.IdleSince = Environment.TickCount64;
            Group(holder);
        }
    }

    /// <summary>Orders a connection by when its body would be on a player's pace, or leaves it out while no body comes.</summary>
    private void BodyDue(Place place, long? due)
    {
        lock (mLock)
        {
            if (place.IsCut)
                return;
            if (place.Due is not null)
                mBodies.Remove(place);
            place.Due = due;
            if (due is not null)
                mBodies.Add(place);
        }
    }

    private Place Add(ConnectionContext connection, string address)
    {
        if (mHolders.TryGetValue(address, out var holder))
            Ungroup(holder);
        else
            mHolders.Add(address, holder = new Holder(address, ++mNumber));

        var place = new Place(connection, holder, ++mNumber);
        place.Body = new BodyPace(due => BodyDue(place, due));
        place.InHolder = holder.Idle.AddLast(place);
        place.InIdle = mIdle.AddLast(place);
        place.IdleSince = Environment.TickCount64;
        holder.Count++;
        Group(holder);
        mById[connection.ConnectionId] = place;
        mCount++;
        return place;
    }

    private void Remove(Place place)
    {
        var holder = place.Holder;
        Ungroup(holder);
        if (place.Due is not null)
            mBodies.Remove(place);
        place.IsCut = true;
        place.InHolder!.List!.Remove(place.InHolder);
        if (place.InIdle is not null)
            mIdle.Remove(place.InIdle);
        mById.Remove(place.Connection.ConnectionId);
        mCount--;
        if (--holder.Count > 0)
            Group(holder);
        else
            mHolders.Remove(holder.Address);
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

    /// <summary>An address's connections, those between requests and those working, each in the order they came to it.</summary>
    private sealed class Holder(string address, long number)
    {
        public string Address => address;
        public LinkedList<Place> Idle { get; } = [];
        public LinkedList<Place> Working { get; } = [];
        public int Count { get; set; }

        public static int MostFirst(Holder? one, Holder? other) =>
            one!.Count != other!.Count ? other.Count.CompareTo(one.Count) : one.Number.CompareTo(other.Number);

        private long Number => number;
    }

    /// <summary>
    /// A connection's place, in its address's lists and, while it is between requests, in the list of all such, or while its body
    /// comes, among the bodies.
    /// </summary>
    private sealed class Place(ConnectionContext connection, Holder holder, long number)
    {
        public ConnectionContext Connection => connection;
        public Holder Holder => holder;
        public BodyPace Body { get; set; } = null!;
        public LinkedListNode<Place>? InHolder { get; set; }
        public LinkedListNode<Place>? InIdle { get; set; }
        public long IdleSince { get; set; }
        public long? Due { get; set; }
        public bool IsCut { get; set; }

        public static int FurthestBehindFirst(Place? one, Place? other) =>
            one!.Due != other!.Due ? one.Due!.Value.CompareTo(other.Due!.Value) : one.Number.CompareTo(other.Number);

        private long Number => number;
    }
}
