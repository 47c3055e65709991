using System.Text.RegularExpressions;

namespace Morvane.Dev;

/// <summary>The working copy under check: its sources and the package built from them.</summary>
internal sealed class Repository
{
    private const string SolutionFile = "Morvane.slnx";

    private readonly Lazy<List<(string Place, string Text)>> mCodeLines;

    private Repository(string root)
    {
        Root = root;
        mCodeLines = new(ReadCodeLines);
    }

    public string Root { get; }

    /// <summary>The working copy that this tool was built in.</summary>
    public static Repository Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
                return new Repository(folder.FullName);
        }

        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds {SolutionFile}.");
    }

    /// <summary>The place of a source under content/.</summary>
    public string Content(string path) => Path.Combine(Root, "content", path);

    /// <summary>The place of a built file in the package.</summary>
    public string Package(string path = "") => Path.Combine(Root, "artifacts", "package", path);

    /// <summary>Every match of a pattern in the code under src/, with its place as "file:line".</summary>
    public IEnumerable<(string Place, Match Match)> SearchCode(Regex pattern) =>
        mCodeLines.Value.SelectMany(line => pattern.Matches(line.Text).Select(match => (line.Place, match)));

    private List<(string, string)> ReadCodeLines() =>
    [
        .. from file in Directory.GetFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
           let name = Path.GetRelativePath(Root, file)
           from line in File.ReadLines(file).Index()
           where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
           select ($"{name}:{line.Index + 1}", line.Item),
    ];
}
