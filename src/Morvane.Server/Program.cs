using System.CommandLine;
using Morvane.Server;

var store = new StoreOptions();
var root = new RootCommand("Runs Morvane's shared back-end, or one of its operator's commands.");
store.AddTo(root);
ServeCommand.AddTo(root, store);
new OperatorCommands(store).AddTo(root);

// The web host answers Ctrl+C itself, and lets the requests under way finish.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
