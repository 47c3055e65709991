using Microsoft.AspNetCore.Connections;

namespace Morvane.Server;

/// <summary>
/// Who holds the places: each address's connections, those between requests in the order they came, bodies by pace, and the
/// connections of addresses whose connections were cut for lagging.
/// </summary>
internal sealed partial class ConnectionLimits
{
    private readonly Lock mLock = new();
    private readonly Dictionary<string, AddressPlaces> mAddresses = [];
    private readonly SortedSet<AddressPlaces> mByCount = new(Comparer<AddressPlaces>.Create(AddressPlaces.MostFirst));
    private readonly SortedSet<AddressPlaces> mWithIdle = new(Comparer<AddressPlaces>.Create(AddressPlaces.MostFirst));
    private readonly SortedSet<Place> mBodies = new(Comparer<Place>.Create(Place.FurthestBehindFirst));
    private readonly Dictionary<string, Place> mById = [];
    private readonly LinkedList<Place> mIdle = [];

    // The addresses whose connections were last cut for lagging within the time that it is remembered, with when, and each time
    // that one was, the oldest first; and their connections, in the order they came.
    private readonly Dictionary<string, long> mLagging = [];
    private readonly Queue<(string Address, long At)> mLags = [];
    private readonly LinkedList<Place> mOfLagging = [];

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

    /// <summary>How many connections wait between requests now, or have yet to send the whole head of their first or next.</summary>
    public int Waiting
    {
        get
        {
            lock (mLock)
                return mIdle.Count;
        }
    }

    /// <summary>A place for a connection from this address, or null when it is turned away, and the place that it takes, if any.</summary>
    private (Place? Place, Place? Cut) Admit(string address, ConnectionContext connection)
    {
        lock (mLock)
        {
            var own = mAddresses.GetValueOrDefault(address);
            var cut = GivesWay(address, own);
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

            var of = place.Of;
            Ungroup(of);
            place.InAddress!.List!.Remove(place.InAddress);
            if (place.InIdle is not null)
                mIdle.Remove(place.InIdle);
            place.InAddress = (working ? of.Working : of.Idle).AddLast(place);
            place.InIdle = null;
            if (!working)
                Idles(place);
            place.HasAsked = true;
            Group(of);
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

    /// <summary>Counts the connection's address among those whose connections were cut for lagging.</summary>
    private void Lagged(Place place)
    {
        lock (mLock)
            MarkLagging(place.Of.Address);
    }

    private void MarkLagging(string address)
    {
        var now = mClock.GetTimestamp();
        var isNew = !IsLagging(address);
        mLagging[address] = now;
        mLags.Enqueue((address, now));
        if (isNew && mAddresses.TryGetValue(address, out var of))
        {
            foreach (var place in of.Idle.Concat(of.Working))
                place.InLagging ??= mOfLagging.AddLast(place);
        }
    }

    /// <summary>Whether the address's connections were cut for lagging within the time that it is remembered.</summary>
    private bool IsLagging(string address)
    {
        while (mLags.TryPeek(out var oldest) && mClock.GetElapsedTime(oldest.At) >= LagRemembered)
        {
            mLags.Dequeue();
            if (mLagging.TryGetValue(oldest.Address, out var last) && last == oldest.At)
                mLagging.Remove(oldest.Address);
        }

        return mLagging.ContainsKey(address);
    }

    /// <summary>The oldest connection of an address that lags, forgetting those whose address no longer does.</summary>
    private Place? FromLagging()
    {
        while (mOfLagging.First?.Value is { } first)
        {
            if (IsLagging(first.Of.Address))
                return first;
            mOfLagging.RemoveFirst();
            first.InLagging = null;
        }

        return null;
    }

    private Place Add(ConnectionContext connection, string address)
    {
        if (mAddresses.TryGetValue(address, out var of))
            Ungroup(of);
        else
            mAddresses.Add(address, of = new AddressPlaces(address, ++mNumber));

        var place = new Place(connection, of, ++mNumber);
        place.Body = new BodyPace(mClock, due => BodyDue(place, due), () => Lagged(place));
        place.InAddress = of.Idle.AddLast(place);
        Idles(place);
        if (IsLagging(address))
            place.InLagging = mOfLagging.AddLast(place);
        of.Count++;
        Group(of);
        mById[connection.ConnectionId] = place;
        mCount++;
        return place;
    }

    private void Remove(Place place)
    {
        var of = place.Of;
        Ungroup(of);
        if (place.Due is not null)
            mBodies.Remove(place);
        place.IsCut = true;
        place.InAddress!.List!.Remove(place.InAddress);
        if (place.InIdle is not null)
            mIdle.Remove(place.InIdle);
        if (place.InLagging is not null)
            mOfLagging.Remove(place.InLagging);
        mById.Remove(place.Connection.ConnectionId);
        mCount--;
        if (--of.Count > 0)
            Group(of);
        else
            mAddresses.Remove(of.Address);
    }

    // The sets are ordered by how many places an address holds, so it leaves them while that changes.
    private void Ungroup(AddressPlaces of)
    {
        mByCount.Remove(of);
        mWithIdle.Remove(of);
    }

    private void Group(AddressPlaces of)
    {
        mByCount.Add(of);
        if (of.Idle.Count > 0)
            mWithIdle.Add(of);
    }

    /// <summary>An address's connections, those between requests and those working, each in the order they came to it.</summary>
    private sealed class AddressPlaces(string address, long number)
    {
        public string Address => address;
        public LinkedList<Place> Idle { get; } = [];
        public LinkedList<Place> Working { get; } = [];
        public int Count { get; set; }

        public static int MostFirst(AddressPlaces? one, AddressPlaces? other) =>
            one!.Count != other!.Count ? other.Count.CompareTo(one.Count) : one.Number.CompareTo(other.Number);

        private long Number => number;
    }

    /// <summary>
    /// A connection's place, in its address's lists and, while it is between requests, in the list of all such, while its body comes,
    /// among the bodies, and while its address lags, among the connections of those that do.
    /// </summary>
    private sealed class Place(ConnectionContext connection, AddressPlaces of, long number)
    {
        public ConnectionContext Connection => connection;
        public AddressPlaces Of => of;
        public BodyPace Body { get; set; } = null!;
        public LinkedListNode<Place>? InAddress { get; set; }
        public LinkedListNode<Place>? InIdle { get; set; }
        public LinkedListNode<Place>? InLagging { get; set; }
        public long IdleSince { get; set; }

        /// <summary>Whether a request has come on the connection.</summary>
        public bool HasAsked { get; set; }

        public long? Due { get; set; }
        public bool IsCut { get; set; }

        public static int FurthestBehindFirst(Place? one, Place? other) =>
            one!.Due != other!.Due ? one.Due!.Value.CompareTo(other.Due!.Value) : one.Number.CompareTo(other.Number);

        private long Number => number;
    }
}
