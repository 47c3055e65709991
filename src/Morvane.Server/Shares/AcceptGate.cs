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
/// It accepts on a thread of its own, which sleeps in the system until a connection is there: an accept that waited for one through
/// the thread pool was woken only once every step queued before it had run, a crowd's thousands, while the backlog filled behind it.
/// </summary>
internal sealed class AcceptGate(int most)
{
    // Linux hands a connection over only once its first bytes have come, or this long after it was made if none have: the web server
    // then finds its request there at its first read, rather than being woken for it through the thread pool's queue, behind every
    // step of a crowd's connections queued before it.
    private const int DeferSeconds = 1;
    private const int TcpLevel = 6;
    private const int DeferAccept = 9;

    // How often a thread that waits for a connection looks whether its listener has been unbound.
    private static readonly TimeSpan Wake = TimeSpan.FromMilliseconds(250);

    private readonly SemaphoreSlim mRoom = new(most, most);
    private readonly List<Socket> mBound = [];

    /// <summary>The transport, whose listeners accept through this gate.</summary>
    public IConnectionListenerFactory Over(IConnectionListenerFactory transport) => new Transport(transport, this);

    /// <summary>Makes a listening socket for the transport, which the gate waits on for connections.</summary>
    public Socket Bind(EndPoint endPoint)
    {
        var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endPoint);
        if (OperatingSystem.IsLinux())
            socket.SetRawSocketOption(TcpLevel, DeferAccept, BitConverter.GetBytes(DeferSeconds));
        lock (mBound)
            mBound.Add(socket);
        return socket;
    }

    /// <summary>The listening socket that the gate made for this listener, if it made it.</summary>
    private Socket? TakeBound(IConnectionListener listener)
    {
        lock (mBound)
        {
            var found = mBound.FindIndex(socket => socket.LocalEndPoint?.Equals(listener.EndPoint) == true);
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
            var listener = await transport.BindAsync(endPoint, cancellationToken);
            return new Listener(listener, gate.mRoom, gate.TakeBound(listener));
        }
    }

    private sealed class Listener : IConnectionListener
    {
        private readonly IConnectionListener mListener;
        private readonly SemaphoreSlim mRoom;
        private readonly Socket? mSocket;

        // Never disposed, as the accepting thread may look at it after the listener is: it has no timer and nothing of the system's.
        private readonly CancellationTokenSource mUnbound = new();

        // Those accepted and not yet taken by the web server. Taking one runs the web server's next step on the accepting thread, and
        // that step only hands the connection on.
        private readonly Channel<ConnectionContext> mAccepted =
            Channel.CreateUnbounded<ConnectionContext>(new() { SingleReader = true, AllowSynchronousContinuations = true });

        public Listener(IConnectionListener listener, SemaphoreSlim room, Socket? socket)
        {
            (mListener, mRoom, mSocket) = (listener, room, socket);
            new Thread(Accept) { IsBackground = true, Name = "Accepting" }.Start();
        }

        public EndPoint EndPoint => mListener.EndPoint;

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

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            Stop();
            return mListener.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            Stop();
            await mListener.DisposeAsync();
        }

        private void Stop()
        {
            mUnbound.Cancel();
            mAccepted.Writer.TryComplete();
        }

        private void Accept()
        {
            var unbound = mUnbound.Token;
            Exception? fault = null;
            try
            {
                while (AcceptOne(unbound))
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

        /// <summary>Waits for room and a connection, and hands it on; false once the listener is unbound.</summary>
        private bool AcceptOne(CancellationToken unbound)
        {
            mRoom.Wait(unbound);
            ConnectionContext? accepted = null;
            try
            {
                while (mSocket?.Poll(Wake, SelectMode.SelectRead) == false)
                    unbound.ThrowIfCancellationRequested();

                // One is there, so this takes it at once, but for one whose client reset it meanwhile.
                var accepting = mListener.AcceptAsync(unbound);
                accepted = accepting.IsCompletedSuccessfully ? accepting.Result : accepting.AsTask().GetAwaiter().GetResult();
                if (accepted is null)
                    return false;
            }
            finally
            {
                if (accepted is null)
                    mRoom.Release();
            }

            var gated = new Accepted(accepted, mRoom);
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
