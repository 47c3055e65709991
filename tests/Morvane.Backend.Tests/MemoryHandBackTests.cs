using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>When the server hands memory back to the system: once a crowd of any kind has passed, and not while one is under way.</summary>
public sealed class MemoryHandBackTests
{
    [Fact]
    public void MemoryIsHandedBackOnceAfterACrowdOfAnyKindAndNotWhileOneIsUnderWay()
    {
        var (held, handedBack, keeps) = (100L << 20, 0, 110L << 20);
        var memory = new MemoryHandBack(() => held, () => 0, () =>
        {
            handedBack++;
            held = keeps;
        });

        // Looks for as long as hand-backs must be apart.
        void Settle()
        {
            for (var look = 0; look < MemoryHandBack.LooksApart; look++)
                memory.Look();
        }

        // Small requests that grow the process a little cost no collection.
        var small = memory.Began();
        held += MemoryHandBack.GrownBytes / 2;
        memory.Look();
        small.Dispose();
        memory.Look();
        Assert.Equal(0, handedBack);

        // A crowd of small requests, such as slow bodies from many addresses, is waited out, and so is one large request.
        var crowd = Enumerable.Range(0, MemoryHandBack.Crowd).Select(_ => memory.Began()).ToList();
        held += MemoryHandBack.GrownBytes;
        memory.Look();
        crowd.Skip(1).ToList().ForEach(request => request.Dispose());
        crowd[0].BecameLarge();
        memory.Look();
        Assert.Equal(0, handedBack);

        // Once it has gone, the memory goes back, once: the process holds what it must, and is measured again from there.
        crowd[0].Dispose();
        memory.Look();
        memory.Look();
        Assert.Equal(1, handedBack);

        // Growth from connections alone, with no request under way, counts as well, once it has stopped; while a crowd of them
        // goes on growing, nothing is collected.
        for (var look = 0; look < 2 * MemoryHandBack.LooksApart; look++)
        {
            held += MemoryHandBack.GrownBytes;
            memory.Look();
        }

        Assert.Equal(1, handedBack);
        Settle();
        Assert.Equal(2, handedBack);

        // A hand-back in a lull of a crowd, which keeps what the crowd still holds, does not hide what the rest of it takes, though
        // less of that stays once it has gone.
        (held, keeps) = (keeps + MemoryHandBack.GrownBytes + (8 << 20), keeps + (30 << 20));
        Settle();
        Assert.Equal(3, handedBack);
        var large = memory.Began();
        large.BecameLarge();
        held += MemoryHandBack.GrownBytes + (8 << 20);
        memory.Look();
        (held, keeps) = (held - (20 << 20), 110L << 20);
        large.Dispose();
        Settle();
        Assert.Equal(4, handedBack);
    }

    [Fact]
    public void WhatConnectionsHeldAtAHandBackIsHandedBackOnceTheyHaveClosed()
    {
        // A crowd of idle connections and half-sent heads, which holds what it took through a hand-back in a lull.
        var (held, open, handedBack) = (100L << 20, 2_000, 0);
        var memory = new MemoryHandBack(() => held, () => open, () =>
        {
            handedBack++;
            held = (110L << 20) + (open * (40L << 10));
        });
        held += 150L << 20;
        for (var look = 0; look < MemoryHandBack.LooksApart; look++)
            memory.Look();
        Assert.Equal(1, handedBack);

        // Once they close, the process holds no more than it did: their closing is what tells that there is more to hand back, once.
        open = 0;
        for (var look = 0; look < 3 * MemoryHandBack.LooksApart; look++)
            memory.Look();
        Assert.Equal(2, handedBack);
    }

    [Fact]
    public void ARequestCountsAsLargeOnceAndNoLongerOnceItHasEndedHoweverItEnded()
    {
        var (held, handedBack) = (100L << 20, 0);
        var memory = new MemoryHandBack(() => held, () => 0, () => handedBack++);
        void Settle()
        {
            held += MemoryHandBack.GrownBytes;
            for (var look = 0; look < MemoryHandBack.LooksApart; look++)
                memory.Look();
        }

        // Large from its body and again from its answer, then ended by a fault as well as at its end.
        var request = memory.Began();
        request.BecameLarge();
        request.BecameLarge();
        Settle();
        Assert.Equal(0, handedBack);
        request.Dispose();
        request.Dispose();
        request.BecameLarge();
        Settle();
        Assert.Equal(1, handedBack);

        // And no other request is taken for it.
        var other = memory.Began();
        other.BecameLarge();
        Settle();
        Assert.Equal(1, handedBack);
        other.Dispose();
        Settle();
        Assert.Equal(2, handedBack);
    }
}
