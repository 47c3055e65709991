namespace Morvane.Server;

internal sealed partial class FairQueue
{
    /// <summary>What one request holds, and what it waits for.</summary>
    public class Claim(string address)
    {
        /// <summary>The address whose share it counts in.</summary>
        public string Address => address;

        public long Held { get; internal set; }

        /// <summary>Whether it waits in line.</summary>
        public bool IsWaiting => Line is not null;

        /// <summary>The tier that what it holds counts in: the one it last grew in.</summary>
        internal int HeldIn { get; set; }

        /// <summary>The tier of the rota that its last turn was in, where it is charged for it, and what it paid in advance.</summary>
        internal int TurnIn { get; set; }

        internal long Paid { get; set; }

        /// <summary>What its last turn has been charged so far, as it goes on.</summary>
        internal long Charged { get; set; }

        /// <summary>Its address's account, while it holds something.</summary>
        internal Account? Account { get; set; }

        /// <summary>Its place among its account's holders, while it holds something.</summary>
        internal LinkedListNode<Claim>? Holding { get; set; }

        /// <summary>What it asked to hold in all, and in which tier.</summary>
        internal long WaitsFor { get; set; }

        internal int WaitsIn { get; set; }

        /// <summary>The line it waits in, and its place there; null once it is served or withdrawn.</summary>
        internal Line? Line { get; set; }

        internal LinkedListNode<Claim>? Place { get; set; }
    }
}
