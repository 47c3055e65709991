using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Morvane.Server;

/// <summary>
/// Accepts a connection only while those accepted and not yet closed are fewer than a number, counting each from its accept to the
/// close of its socket. The rest wait in the system's backlog, which costs the process no file: however slowly a busy machine lets
/// the server get to those it has accepted, or close those that it has cut or turned away, they cannot take all that it may open.
/// </summary>
internal sealed class AcceptGate(int most)
{
    private readonly SemaphoreSlim mRoom = new(most, most);

    /// <summary>The transport, whose listeners accept through this gate.</summary>
    public IConnectionListenerFactory Over(IConnectionListenerFactory transport) => new Transport(transport, mRoom);

    private sealed class Transport(IConnectionListenerFactory transport, SemaphoreSlim room) :
        IConnectionListenerFactory, IConnectionListenerFactorySelector
    {
        public bool CanBind(EndPoint endPoint) =>
            transport is not IConnectionListenerFactorySelector selector || selector.CanBind(endPoint);

        public async ValueTask<IConnectionListener> BindAsync(EndPoint endPoint, CancellationToken cancellationToken = default) =>
            new Listener(await transport.BindAsync(endPoint, cancellationToken), room);
    }

    private sealed class Listener(IConnectionListener listener, SemaphoreSlim room) : IConnectionListener
    {
        private readonly CancellationTokenSource mUnbound = new();

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, mUnbound.Token);
            try
            {
                await room.WaitAsync(stop.Token);
            }
            catch (OperationCanceledException) when (mUnbound.IsCancellationRequested)
            {
                return null;
            }

            ConnectionContext? accepted = null;
            try
            {
                accepted = await listener.AcceptAsync(cancellationToken);
                return accepted is null ? null : new Accepted(accepted, room);
            }
            finally
            {
                if (accepted is null)
                    room.Release();
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            mUnbound.Cancel();
            return listener.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            mUnbound.Cancel();
            await listener.DisposeAsync();
            mUnbound.Dispose();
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
