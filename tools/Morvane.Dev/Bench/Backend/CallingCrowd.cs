using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// Clients that call the server as fast as it answers them, each from one of a few loopback addresses, on connections that they keep,
/// until the crowd is disposed.
/// </summary>
internal sealed class CallingCrowd : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource mStop = new();
    private readonly List<HttpClient> mAddresses;
    private readonly Task[] mCallers;
    private long mCalls;
    private long mFailed;

    /// <param name="call">The request that a caller makes at its turn.</param>
    public CallingCrowd(Uri server, int addresses, int callers, Func<int, int, WireRequest> call)
    {
        mAddresses = Enumerable.Range(0, addresses).Select(n =>
        {
            var from = new IPAddress([127, 14, (byte)(n >> 8), (byte)(n + 1)]);
            var connect = new SocketsHttpHandler { ConnectCallback = (context, cancel) => GuessingMeasure.Connect(from, context, cancel) };
            return new HttpClient(connect) { BaseAddress = new Uri(server, "api/"), Timeout = Patience };
        }).ToList();
        mCallers = [.. Enumerable.Range(0, callers).Select(n => Task.Run(() => Calls(mAddresses[n % addresses], n, call)))];
    }

    public string Detail => $"the crowd made {Interlocked.Read(ref mCalls)} calls, of which {Interlocked.Read(ref mFailed)} failed";

    public void Dispose()
    {
        mStop.Cancel();
        Task.WaitAll(mCallers);
        mAddresses.ForEach(address => address.Dispose());
        mStop.Dispose();
    }

    private async Task Calls(HttpClient address, int caller, Func<int, int, WireRequest> call)
    {
        for (var turn = 0; !mStop.IsCancellationRequested; turn++)
        {
            var request = call(caller, turn);
            using var message = new HttpRequestMessage(HttpMethod.Post, request.Operation) { Content = new ReadOnlyMemoryContent(request.Body) };
            if (request.Token is { } token)
                message.Headers.Authorization = new("Bearer", token);
            try
            {
                using var answer = await address.SendAsync(message, mStop.Token);
                await answer.Content.ReadAsByteArrayAsync(mStop.Token);
                Interlocked.Increment(ref mCalls);
                if (answer.StatusCode != HttpStatusCode.OK)
                    Interlocked.Increment(ref mFailed);
            }
            catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException or IOException)
            {
                if (!mStop.IsCancellationRequested)
                    Interlocked.Increment(ref mFailed);
            }
        }
    }
}
