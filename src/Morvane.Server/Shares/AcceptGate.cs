using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Morvane.Server;

/// <summary>
/// Accepts a connection only while those accepted and not yet closed are fewer than a number, counting each from its accept to the
/// close of its socket. The rest wait in the system's backlog, which costs the process no file: however slowly a busy machine lets
/// the server get to those it has accepted, or close those that it has cut or turned away, they cannot take all that it may open.
/// It accepts on threads of its own, which sleep in the system until a connection is there: an accept that waited for one through
/// the thread pool was woken only once every step queued before it had run, a crowd's thousands, while the backlog filled behind it.
/// Where the system can share a port between listening sockets, each listener has several, each with a backlog and a thread of its
/// own, and the system spreads the newcomers over them: each accept starts its connection's first reads, so on one thread a crowd
/// that came back all at once kept a player's connection in the backlog behind thousands of its own.
/// </summary>
/// <param name="most">How many connections may be accepted and not yet closed.</param>
/// <param name="spread">How many sockets listen on each port, where the system can share one; by default, half the cores, up to 8.</param>
internal sealed class AcceptGate(int most, int? spread = null)
{
    // Linux hands a connection over only once its first bytes have come, or this long after it was made if none have: the web server
    // then finds its request there at its first read, rather than being woken for it through the thread pool's queue, behind every
    // step of a crowd's connections queued before it.
    private const int DeferSeconds = 1;
    private const int TcpLevel = 6;
    private const int DeferAccept = 9;

    // Whether sockets that listen on one port may share it, which Linux allows between those of one user that all ask for it.
    private const int SocketLevel = 1;
    private const int ReusePort = 15;

    // How often a thread that waits for a connection looks whether its listener has been unbound.
    private static readonly TimeSpan Wake = TimeSpan.FromMilliseconds(250);

    // Each socket costs a thread that sleeps but for what it accepts.
    private readonly int mSpread = OperatingSystem.IsLinux() ? spread ?? Math.Clamp(Environment.ProcessorCount / 2, 1, 8) : 1;
    private readonly SemaphoreSlim mRoom = new(most, most);
    private readonly List<Socket> mBound = [];

    // The ports that the gate's sockets listen on, which the next of a listener shares.
    private readonly HashSet<EndPoint> mListening = [];

    /// <summary>The transport, whose listeners accept through this gate.</summary>
    public IConnectionListenerFactory Over(IConnectionListenerFactory transport) => new Transport(transport, this);

    /// <summary>
    /// Makes a listening socket for the transport, which the gate waits on for connections: one that shares its port with the others
    /// of its listener, where there are to be several. The first of a port is bound only if no other socket holds it, shared or not, so
    /// that a second server on a port in use fails as it would have, rather than sharing it.
    /// </summary>
    public Socket Bind(EndPoint endPoint)
    {
        Socket socket;
        if (mSpread > 1 && endPoint is IPEndPoint ip)
        {
            if (ip.Port != 0 && !IsListening(ip))
                SocketTransportOptions.CreateDefaultBoundListenSocket(endPoint).Dispose();
            socket = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                if (ip.Address.Equals(IPAddress.IPv6Any))
                    socket.DualMode = true;
                socket.SetRawSocketOption(SocketLevel, ReusePort, BitConverter.GetBytes(1));
                socket.Bind(ip);
                lock (mListening)
                    mListening.Add(socket.LocalEndPoint!);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }
        else
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endPoint);
        }

        if (OperatingSystem.IsLinux())
            socket.SetRawSocketOption(TcpLevel, DeferAccept, BitConverter.GetBytes(DeferSeconds));
        lock (mBound)
            mBound.Add(socket);
        return socket;
    }

    /// <summary>Whether a socket of the gate's listens on this endpoint already, which the next of its listener shares.</summary>
    private bool IsListening(IPEndPoint endPoint)
    {
        lock (mListening)
            return mListening.Contains(endPoint);
    }

    /// <summary>Forgets a port that the gate no longer listens on, which the next to listen on it must find free.</summary>
    private void StopListening(EndPoint endPoint)
    {
        lock (mListening)
            mListening.Remove(endPoint);
    }

    /// <summary>The listening socket that the gate made for this listener, if it made it.</summary>
    private Socket? TakeBound(IConnectionListener listener)
    {
        lock (mBound)
        {
            var found = mBound.FindLastIndex(socket => socket.LocalEndPoint?.Equals(listener.EndPoint) == true);
            if (found < 0)
                return null;
            var socket = mBound[found];
            mBound.RemoveAt(found);
            return socket;
        }
    }

    private sealed class Transport(IConnectionListenerFactory transport, AcceptGate gate) :
        IConnectionListenerFactory, IConnectionListenerFactorySelector
    {
        public bool CanBind(EndPoint endPoint) =>
            transport is not IConnectionListenerFactorySelector selector || selector.CanBind(endPoint);

        public async ValueTask<IConnectionListener> BindAsync(EndPoint endPoint, CancellationToken cancellationToken = default)
        {
            var first = await transport.BindAsync(endPoint, cancellationToken);
            List<(IConnectionListener Listener, Socket? Socket)> listeners = [(first, gate.TakeBound(first))];
            try
            {
                // The others listen on the port that the first was given.
                while (listeners.Count < gate.mSpread && listeners[0].Socket is not null)
                {
                    var next = await transport.BindAsync(first.EndPoint, cancellationToken);
                    listeners.Add((next, gate.TakeBound(next)));
                }
            }
            catch
            {
                gate.StopListening(first.EndPoint);
                foreach (var (listener, _) in listeners)
                    await listener.DisposeAsync();
                throw;
            }

            return new Listener(listeners, gate);
        }
    }

    private sealed class Listener : IConnectionListener
    {
        // The transport's listeners, one for each socket that listens on the port, and each of those.
        private readonly (IConnectionListener Listener, Socket? Socket)[] mListeners;
        private readonly AcceptGate mGate;

        // Never disposed, as the accepting threads may look at it after the listener is: it has no timer and nothing of the system's.
        private readonly CancellationTokenSource mUnbound = new();

        // Those accepted and not yet taken by the web server. Taking one runs the web server's next step on the accepting thread, and
        // that step only hands the connection on.
        private readonly Channel<ConnectionContext> mAccepted =
            Channel.CreateUnbounded<ConnectionContext>(new() { SingleReader = true, AllowSynchronousContinuations = true });

        public Listener(IEnumerable<(IConnectionListener, Socket?)> listeners, AcceptGate gate)
        {
            (mListeners, mGate) = ([.. listeners], gate);
            foreach (var (listener, socket) in mListeners)
                new Thread(() => Accept(listener, socket)) { IsBackground = true, Name = "Accepting" }.Start();
        }

        public EndPoint EndPoint => mListeners[0].Listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                return await mAccepted.Reader.ReadAsync(cancellationToken);
            }
            catch (ChannelClosedException closed)
            {
                // The listener has been unbound, or the transport failed, which the web server tells as it would have.
                if (closed.InnerException is { } fault)
                    ExceptionDispatchInfo.Throw(fault);
                return null;
            }
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            Stop();
            foreach (var (listener, _) in mListeners)
                await listener.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            Stop();
            foreach (var (listener, _) in mListeners)
                await listener.DisposeAsync();
        }

        private void Stop()
        {
            mUnbound.Cancel();
            mAccepted.Writer.TryComplete();
            mGate.StopListening(EndPoint);
        }

        private void Accept(IConnectionListener listener, Socket? socket)
        {
            var unbound = mUnbound.Token;
            Exception? fault = null;
            try
            {
                while (AcceptOne(listener, socket, unbound))
                {
                }
            }
            catch (Exception stopped) when (stopped is OperationCanceledException or ObjectDisposedException &&
                                            unbound.IsCancellationRequested)
            {
            }
            catch (Exception other)
            {
                fault = other;
            }
            finally
            {
                mAccepted.Writer.TryComplete(fault);
            }
        }

        /// <summary>
        /// Waits for a connection and then for room, and hands it on; false once the listener is unbound. A thread takes room only
        /// once its socket has a connection: one that waited for room first would hold it while its socket had none, and keep those
        /// of the other sockets in their backlogs.
        /// </summary>
        private bool AcceptOne(IConnectionListener listener, Socket? socket, CancellationToken unbound)
        {
            var room = mGate.mRoom;
            while (true)
            {
                while (socket?.Poll(Wake, SelectMode.SelectRead) == false)
                    unbound.ThrowIfCancellationRequested();
                room.Wait(unbound);
                if (socket?.Poll(TimeSpan.Zero, SelectMode.SelectRead) != false)
                    break;

                // Its client reset it while the room came.
                room.Release();
            }

            ConnectionContext? accepted = null;
            try
            {
                // One is there, so this takes it at once, but for one whose client reset it meanwhile.
                var accepting = listener.AcceptAsync(unbound);
                accepted = accepting.IsCompletedSuccessfully ? accepting.Result : accepting.AsTask().GetAwaiter().GetResult();
                if (accepted is null)
                    return false;
            }
            finally
            {
                if (accepted is null)
                    room.Release();
            }

            var gated = new Accepted(accepted, room);
            if (mAccepted.Writer.TryWrite(gated))
                return true;

            // Unbound since: nobody will take it.
            gated.Abort();
            gated.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return false;
        }
    }

    /// <summary>A connection that gives its room back once its socket is closed, which the transport does as it is disposed.</summary>
    private sealed class Accepted(ConnectionContext connection, SemaphoreSlim room) : ConnectionContext
    {
        private int mClosed;

        public override string ConnectionId
        {
            get => connection.ConnectionId;
            set => connection.ConnectionId = value;
        }

        public override IFeatureCollection Features => connection.Features;

        public override IDictionary<object, object?> Items
        {
            get => connection.Items;
            set => connection.Items = value;
        }

        public override System.IO.Pipelines.IDuplexPipe Transport
        {
            get => connection.Transport;
            set => connection.Transport = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => connection.ConnectionClosed;
            set => connection.ConnectionClosed = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => connection.LocalEndPoint;
            set => connection.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => connection.RemoteEndPoint;
            set => connection.RemoteEndPoint = value;
        }

        // The socket transport closes the socket as it aborts, so a connection that is cut or turned away gives its room back
        // at once, and a busy machine's slowness in getting round to the rest of its end keeps no newcomer waiting.
        public override void Abort(ConnectionAbortedException abortReason)
        {
            connection.Abort(abortReason);
            if (connection.Features.Get<IConnectionSocketFeature>() is not null)
                GiveBack();
        }

        public override void Abort() => Abort(new ConnectionAbortedException());

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await connection.DisposeAsync();
            }
            finally
            {
                GiveBack();
            }
        }

        private void GiveBack()
        {
            if (Interlocked.Exchange(ref mClosed, 1) == 0)
                room.Release();
        }
    }
}
