/*
 * Gives the root command its own options and an action that serves players over the network. The
 * action runs inside the callback of store.Use and blocks there until shutdown, so the back-end it
 * was handed is in use for as long as the server runs.
 */
using System.CommandLine;
using System.Net;

namespace Morvane.Server;

/// <summary>What <c>./server</c> does without a subcommand: serve until it is stopped.</summary>
internal static class ServeCommand
{
    private const int DefaultPort = 5870;

    public static void AddTo(RootCommand root, StoreOptions store)
    {
        var listen = new Option<IPAddress>("--listen")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in.",
            HelpName = "ADDRESS",
            DefaultValueFactory = _ => IPAddress.Loopback,
            CustomParser = given =>
            {
                if (!IPAddress.TryParse(given.Tokens[0].Value, out var address))
                    given.AddError($"{given.Tokens[0].Value} is not an IP address.");
                // Null after a failed parse, but the error added above keeps the action from
                // running with it.
                return address;
            },
        };
        // As a ushort, a port above 65535 is refused by the parser.
        var port = new Option<ushort>("--port") { Description = "0 takes any free port.", DefaultValueFactory = _ => DefaultPort };

        root.Add(listen);
        root.Add(port);
        root.SetAction(given => store.Use(given, (backend, place) =>
        {
            var log = Path.Combine(OwnerOnly.CreateFolder(store.FolderOf(given)).FullName, ServerLog.FileName);
            using var server = BackendServer.Start(backend, new IPEndPoint(given.GetRequiredValue(listen), given.GetValue(port)), log);
            // The address is asked of the started server, not of the options, since port 0 is
            // settled only at the start.
            Console.WriteLine($"Serving {place} at {server.Address}");
            Console.WriteLine($"Players join with: ./play --server {server.Address}");
            Console.WriteLine($"The log is {log}");
            server.WaitForShutdown();
        }));
    }
}
