using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>How long a request may wait, in all, before it hears that the server is busy.</summary>
public sealed class RequestPatienceTests
{
    [Fact]
    public async Task EachWaitOfARequestTakesFromOneAllowanceSoThatItsLastStageIsToldWhatIsLeft()
    {
        var clock = new Ticks();
        var patience = new RequestPatience(TimeSpan.FromSeconds(3), clock);
        var given = new List<TimeSpan>();
        Task<bool> Wait(TimeSpan lasts, TimeSpan left)
        {
            given.Add(left);
            clock.Now += lasts;
            return Task.FromResult(true);
        }

        // Room for the body, then room for its rest, then a worker: the three stages have three seconds between them.
        await patience.Wait(left => Wait(TimeSpan.FromSeconds(1), left));
        await patience.Wait(left => Wait(TimeSpan.FromSeconds(1.5), left));
        await patience.Wait(left => Wait(TimeSpan.FromSeconds(2), left));
        await patience.Wait(left => Wait(TimeSpan.Zero, left));

        Assert.Equal([3, 2, 0.5, 0], given.Select(left => left.TotalSeconds));
    }

    private sealed class Ticks : TimeProvider
    {
        public TimeSpan Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }
}
