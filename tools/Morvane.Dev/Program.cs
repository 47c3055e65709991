/*
 * Gathers the discovered commands under one root and returns the invoked one's exit code.
 */
using System.CommandLine;
using Morvane.Dev;

var root = new RootCommand("Tools for working on Morvane.");
foreach (var command in Discovery.All<IDevCommand>())
    root.Add(command.Describe());

return root.Parse(args).Invoke();
