using System.Text.Json;

namespace Morvane.Backend;

/// <summary>Joins operations to the rules that answer them. A route says who may call it and whether it writes.</summary>
internal sealed class Router
{
    private readonly Dictionary<string, Func<Store, WireRequest, Reply>> mRoutes = [];
    private readonly HashSet<string> mInPieces = [];

    public Func<Store, WireRequest, Reply>? Find(string operation) => mRoutes.GetValueOrDefault(operation);

    /// <summary>Whether the operation's answer may be long, and is read a piece at a time as it is sent.</summary>
    public bool AnswersInPieces(string operation) => mInPieces.Contains(operation);

    /// <summary>The routes open to callers that <paramref name="identify"/> accepts by their token.</summary>
    public Door<TCaller> For<TCaller>(Func<Store, string?, TCaller> identify) =>
        new(this, (store, request) => identify(store, request.Token));

    /// <summary>The routes open to anyone, who is known only by the address that the request came from, if any.</summary>
    public Door<string?> ForAnyAddress() => new(this, (_, request) => request.From);

    internal sealed class Door<TCaller>(Router router, Func<Store, WireRequest, TCaller> identify)
    {
        /// <summary>The same routes, for rules that also learn the address that the request came from, if any.</summary>
        public Door<(TCaller Caller, string? From)> WithAddress() =>
            new(router, (store, request) => (identify(store, request), request.From));

        /// <summary>For a rule whose result is already JSON.</summary>
        public void ReadJson<TRequest, TResult>(Operation<TRequest, TResult> operation, Func<Store, TCaller, TRequest, byte[]> rule) =>
            Add(operation, (store, caller, request) => Reply.Whole(rule(store, caller, request)));

        /// <summary>For a rule that reads its answer a piece at a time as it is sent, so that a long one is never held whole.</summary>
        public void ReadPieces<TRequest, TResult>(Operation<TRequest, TResult> operation, Func<Store, TCaller, TRequest, Reply> rule)
        {
            Add(operation, rule);
            router.mInPieces.Add(operation.Name);
        }

        public void Read<TRequest, TResult>(Operation<TRequest, TResult> operation, Func<Store, TCaller, TRequest, TResult> rule) =>
            ReadJson(operation, (store, caller, request) => WireJson.Write(rule(store, caller, request)));

        public void Write<TRequest, TResult>(Operation<TRequest, TResult> operation, Func<Store, TCaller, TRequest, TResult> rule) =>
            Read(operation, (store, caller, request) => store.Atomically(() => rule(store, caller, request)));

        public void Write<TRequest>(Operation<TRequest, Nothing> operation, Action<Store, TCaller, TRequest> rule) =>
            Write(operation, (store, caller, request) =>
            {
                rule(store, caller, request);
                return default(Nothing);
            });

        private void Add<TRequest, TResult>(Operation<TRequest, TResult> operation, Func<Store, TCaller, TRequest, Reply> rule) =>
            router.mRoutes.Add(operation.Name, (store, request) => rule(store, identify(store, request), Parse<TRequest>(request)));

        private static TRequest Parse<TRequest>(WireRequest request)
        {
            try
            {
                return WireJson.Read<TRequest>(request.Body.Span);
            }
            catch (JsonException fault)
            {
                throw new RefusalException(Status.BadRequest, $"the request is malformed at {fault.Path ?? "$"}");
            }
        }
    }
}
