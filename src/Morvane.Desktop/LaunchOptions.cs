using System.CommandLine;
using System.CommandLine.Parsing;

namespace Morvane.Desktop;

/// <summary>What a phone's system would decide, and a desktop player may.</summary>
/// <param name="Language">A two-letter code, or null for the system's.</param>
/// <param name="Server">A shared back-end, or null for one inside the game.</param>
public sealed record LaunchOptions(string DataFolder, string? Language = null, Uri? Server = null)
{
    public static IReadOnlyList<string> Languages { get; } = ["ko", "en", "vi", "th"];

    public static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        DesktopHost.Title);

    public static Option<string> LanguageOption(string description) =>
        new Option<string>("--language") { Description = description }.AcceptOnlyFromAmong([.. Languages]);

    /// <summary>Gives a command the three options, and has it call <paramref name="run"/> with their values.</summary>
    public static Command AddTo(Command command, Func<LaunchOptions, int> run)
    {
        var folder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Where progress is kept; else {UsualDataFolder}.",
        };
        var language = LanguageOption("The language to play in; else the system's.");
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "A shared server to play on; else the game runs its own.",
            CustomParser = ParseServer,
        };

        command.Add(folder);
        command.Add(language);
        command.Add(server);
        command.SetAction(given => run(new(given.GetValue(folder) ?? UsualDataFolder, given.GetValue(language), given.GetValue(server))));
        return command;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        argument.AddError("--server takes a full address that begins with http:// or https://.");
        return null;
    }
}
