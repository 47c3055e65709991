/*
 * Finds every content step in this assembly, runs them all at once and turns their results into an
 * exit code: 0 when all succeed, 1 when a source is at fault, 2 for wrong arguments.
 */
using System.Diagnostics;
using Morvane.Content;

if (args is not [var repository])
{
    Console.Error.WriteLine("Usage: Morvane.Content REPOSITORY-FOLDER");
    return 2;
}

var folders = new ContentFolders(repository);
// A new step needs no registration, only a constructor without parameters.
var steps = typeof(IContentStep).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentStep)))
    .Select(type => (IContentStep)Activator.CreateInstance(type)!);

// One failed step does not stop the others, so a single run reports the faults of several steps.
var outcomes = await Task.WhenAll(steps.Select(step => Task.Run(() => Run(step))));
return outcomes.All(succeeded => succeeded) ? 0 : 1;

bool Run(IContentStep step)
{
    try
    {
        var watch = Stopwatch.StartNew();
        step.Build(folders);
        Console.WriteLine($"{step.GetType().Name}: {watch.Elapsed.TotalSeconds:0.0} s");
        return true;
    }
    catch (ContentException fault)
    {
        // The compiler's format, so that the build and editors point at the file.
        Console.Error.WriteLine($"{fault.File}: error CONTENT: {fault.Message}");
        return false;
    }
}
