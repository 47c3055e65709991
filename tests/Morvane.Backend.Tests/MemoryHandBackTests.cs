using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>When the server hands memory back to the system: once a crowd of any kind has passed, and not while one is under way.</summary>
public sealed class MemoryHandBackTests
{
    [Fact]
    public void MemoryIsHandedBackOnceAfterACrowdOfAnyKindAndNotWhileOneIsUnderWay()
    {
        var (held, handedBack, keeps) = (100L << 20, 0, 110L << 20);
        var memory = new MemoryHandBack(() => held, () =>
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
        memory.Began();
        held += MemoryHandBack.GrownBytes / 2;
        memory.Look();
        memory.Ended(wasLarge: false);
        memory.Look();
        Assert.Equal(0, handedBack);

        // A crowd of small requests, such as slow bodies from many addresses, is waited out, and so is one large request.
        for (var request = 0; request < MemoryHandBack.Crowd; request++)
            memory.Began();
        held += MemoryHandBack.GrownBytes;
        memory.Look();
        for (var request = 0; request < MemoryHandBack.Crowd - 1; request++)
            memory.Ended(wasLarge: false);
        memory.BecameLarge();
        memory.Look();
        Assert.Equal(0, handedBack);

        // Once it has gone, the memory goes back, once: the process holds what it must, and is measured again from there.
        memory.Ended(wasLarge: true);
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
        memory.BecameLarge();
        held += MemoryHandBack.GrownBytes + (8 << 20);
        memory.Look();
        (held, keeps) = (held - (20 << 20), 110L << 20);
        memory.Ended(wasLarge: true);
        Settle();
        Assert.Equal(4, handedBack);
    }
}
