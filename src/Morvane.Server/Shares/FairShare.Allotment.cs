namespace Morvane.Server;

internal sealed partial class FairShare
{
    /// <summary>What one request has been allotted of the share, given back at the end.</summary>
    public sealed class Allotment(FairShare share, string address, long most) : IDisposable
    {
        public string Address => address;

        /// <summary>The most that all requests of this one's kind may hold; a request may change kind as it goes.</summary>
        public long Most { get; set; } = most;

        /// <summary>What the request holds now.</summary>
        public long Held { get; internal set; }

        /// <summary>
        /// Has the request hold this much in all, once it is free and its turn has come; false when that is not within
        /// <paramref name="patience"/> or the client has gone, and the hold is then as it was. Shrinking never waits.
        /// </summary>
        public async Task<bool> Grow(long amount, TimeSpan patience, CancellationToken abandoned)
        {
            if (share.TryChange(this, amount) is not { } waiter)
                return true;

            try
            {
                await waiter.Served.Task.WaitAsync(patience, abandoned);
                return true;
            }
            catch (Exception fault) when (fault is TimeoutException or OperationCanceledException)
            {
                return !share.Withdraw(waiter);
            }
        }

        /// <summary>
        /// Has the request hold this much in all if that is free now and nobody waits before it, without waiting; false leaves the
        /// hold as it was.
        /// </summary>
        public bool TryGrow(long amount) => share.TryChangeNow(this, amount);

        /// <summary>Gives back what the request no longer holds.</summary>
        public void Shrink(long amount)
        {
            if (amount < Held)
                share.TryChange(this, amount);
        }

        public void Dispose() => Shrink(0);
    }
}
