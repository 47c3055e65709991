/*
 * Takes the chosen shots in the chosen languages, looks for faults in each and turns the number of
 * findings into the exit code. Run gathers the shots from the discovered galleries, picks them by
 * name and calls Take in parallel for each pair of shot and language. Take begins a player of its
 * own, performs the shot, saves the picture and returns what FaultsSeenBy found.
 */
using System.CommandLine;
using Morvane.Desktop;

namespace Morvane.Dev;

/// <summary><c>./dev gallery</c>: takes every <see cref="Shot"/> in every language, and reports what is wrong in them.</summary>
internal sealed class GalleryCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Option<string>("--out") { HelpName = "DIR", Description = "Pictures go to DIR/<language>/.", Required = true };
        var language = LaunchOptions.LanguageOption("Only this language.");
        var only = new Option<string>("--only") { HelpName = "NAME", Description = "Only this shot, or else those whose name begins so." };
        var command = new Command("gallery", "Take a picture of every screen and panel in the real game.") { folder, language, only };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder),
            given.GetValue(language) is { } one ? [one] : LaunchOptions.Languages,
            given.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string folder, IReadOnlyList<string> languages, string only)
    {
        var all = Discovery.All<IGallery>().SelectMany(gallery => gallery.Shots).ToList();
        // An exact name wins over a prefix: "hero-promotion" takes that one shot, though
        // "hero-promotion-result" begins the same, while "hero-preset" takes hero-presets and
        // hero-preset-name. The empty default is no shot's name, and as a prefix it fits them all.
        var shots = all.FindAll(shot => shot.Name == only) is [_, ..] named
            ? named
            : all.FindAll(shot => shot.Name.StartsWith(only, StringComparison.Ordinal));
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No shot's name begins with \"{only}\". There are: {string.Join(' ', all.Select(shot => shot.Name))}");
            return 1;
        }

        // AsOrdered keeps the report in the order of shots and languages. The check for shared
        // names is added once at the end; it matters because two shots of one name would write to
        // the same picture file.
        var findings = shots.SelectMany(_ => languages, (shot, language) => (shot, language)).AsParallel().AsOrdered()
            .SelectMany(job => Take(job.shot, job.language, folder).Select(finding => $"{job.language}/{job.shot.Name}: {finding}"))
            .AsSequential()
            .Concat(shots.CountBy(shot => shot.Name).Where(name => name.Value > 1).Select(name => $"Several shots are named {name.Key}."))
            .ToList();

        findings.ForEach(Console.WriteLine);
        Console.WriteLine($"Gallery: {shots.Count} shots in {string.Join(", ", languages)} under {folder}, {findings.Count} findings.");
        return findings.Count == 0 ? 0 : 1;
    }

    private static List<string> Take(Shot shot, string language, string folder)
    {
        // The try covers Begin as well, so a game that fails to start becomes one finding and the
        // other shots go on.
        try
        {
            using var player = shot.Begin(new PlayerSetup { Language = language });
            shot.Open(player);
            player.Wait(shot.Settle);
            player.Picture(Path.Combine(folder, language, shot.Name + ".png"));
            // Copies the findings into a list while the player is still in use; a lazy sequence
            // would look at it after it had been disposed of.
            return [.. FaultsSeenBy(player).Distinct()];
        }
        catch (Exception fault)
        {
            return [$"could not be taken. {StepFailure.Describe(fault)}"];
        }
    }

    // Missing text keys and caption paths are logged as errors.
    private static IEnumerable<string> FaultsSeenBy(Player player) =>
    [
        .. player.VisibleLabels().Where(label => label.Overflows).Select(Overflow),
        .. ControlCaptions.FaultsSeenBy(player),
        .. SilentControls(player).Select(control => $"{control} can be pressed but makes no sound"),
        .. player.Runtime.Shared<MissingSprites>().Select(name => $"no sprite is named {name}"),
        .. player.Device.Logged.Where(line => line.Level == LogLevel.Error).Select(line => line.Message),
    ];

    /// <summary>In the main scene, where the sounds are, what takes a press but neither clicks nor says what it sounds like.</summary>
    private static IEnumerable<Widget> SilentControls(Player player) => player.Runtime.Scene is MainScene
        ? player.FindAll<Widget>(widget => widget.TakesPresses && Sfx.IsSilent(widget))
        : [];

    /// <summary>
    /// Line breaks in the label are written as \n, so that the finding stays on one line.
    /// </summary>
    private static string Overflow(Label label) =>
        $"\"{label.Text.ReplaceLineEndings("\\n")}\" overflows its {label.Width:0}x{label.Height:0} box in {label}";
}
