namespace Morvane.Server;

internal sealed partial class FairShare
{
    /// <summary>What one request has been allotted of the share, given back at the end.</summary>
    public sealed class Allotment(FairShare share, string address, long most) : FairQueue.Claim(address), IDisposable
    {
        // Completed once the allotment is served, while it waits.
        private TaskCompletionSource? mServed;

        /// <summary>
        /// The most that the requests of this one's tier, and those of the tiers below, may hold together: for its next change. A
        /// request may change tier as it goes; what it holds counts in the tier that it last grew in.
        /// </summary>
        public long Most { get; set; } = most;

        /// <summary>When it last changed, or was served, as the share's clock counts what it holds; under the share's lock.</summary>
        internal long Since { get; set; }

        /// <summary>
        /// Has the request hold this much in all, once its turn has come and it fits; false when that is not within
        /// <paramref name="patience"/> or the client has gone, and the allotment is then as it was. Shrinking never waits.
        /// </summary>
        public async Task<bool> Grow(long amount, TimeSpan patience, CancellationToken abandoned)
        {
            if (share.Ask(this, amount) is not { } served)
                return true;

            try
            {
                await served.WaitAsync(patience, abandoned);
                return true;
            }
            catch (Exception fault) when (fault is TimeoutException or OperationCanceledException)
            {
                return !share.Withdraw(this);
            }
        }

        /// <summary>
        /// Has the request hold this much in all if it fits now, in its turn, without waiting; false leaves it as it was.
        /// </summary>
        public bool TryGrow(long amount) => share.TryAsk(this, amount);

        /// <summary>
        /// Charges nothing for what the request has held since <paramref name="since"/>, a timestamp of the share's clock, as the
        /// server kept it holding from then, not its client; what it held before that is charged as it goes on.
        /// </summary>
        public void Excuse(long since) => share.Excuse(this, since);

        /// <summary>Gives back what the request no longer holds.</summary>
        public void Shrink(long amount)
        {
            if (amount < Held)
                share.Shrink(this, amount);
        }

        /// <summary>
        /// Has the request hold no more than this, from now in the tier that may hold <paramref name="most"/>, if that tier has room
        /// for it beside what it holds now; false leaves it as it was.
        /// </summary>
        public bool TryKeep(long amount, long most) => share.TryKeep(this, amount, most);

        public void Dispose() => Shrink(0);

        /// <summary>What completes once it is served; under the share's lock.</summary>
        internal Task Wait() => (mServed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

        /// <summary>Under the share's lock, as the queue serves it.</summary>
        internal void Served()
        {
            var served = mServed;
            mServed = null;
            served?.SetResult();
        }
    }
}
