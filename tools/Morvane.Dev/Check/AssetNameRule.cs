/*
 * Searches the code for string literals shaped like asset paths and reports those that match
 * neither a sprite of the package nor a .wav file. PathLiteral captures each literal with its
 * surroundings, Findings drops what is unlikely to be an asset, and Resolves compares the rest
 * with the known names.
 */
using System.Text.RegularExpressions;

namespace Morvane.Dev;

/// <summary>
/// Every sprite or sound that the code names is in the package. A name that is put together at run time must at least be able
/// to become one that is.
/// </summary>
internal sealed partial class AssetNameRule : ICheckRule
{
    public IEnumerable<string> Findings(Repository repository)
    {
        var names = SpriteLibrary.Of(repository.Package()).Names.Concat(SoundNames(repository.Package("sound"))).ToHashSet();
        // A literal counts if its first folder holds an asset or if it is passed to a lookup call,
        // so a misspelt folder is still caught there.
        var folders = names.Select(name => name.Split('/')[0]).ToHashSet();

        return
            from found in repository.SearchCode(PathLiteral())
            let literal = found.Match.Groups
            where folders.Contains(literal["folder"].Value) || literal["lookup"].Success
            where !Resolves(literal["name"].Value, isBeginning: literal["continued"].Success, names)
            select $"{found.Place}: no sprite or sound is named {literal["name"]}.";
    }

    private static IEnumerable<string> SoundNames(string folder) =>
        Directory.GetFiles(folder, "*.wav", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));

    private static bool Resolves(string name, bool isBeginning, HashSet<string> names)
    {
        if (names.Contains(name))
            return true;

        var rest = isBeginning || name[^1] is '/' or '_' ? ".*" : "";
        // Each hole matches any text: "UI/Icon_{n}" becomes ^UI/Icon_.*$, and one matching name is
        // enough.
        var pattern = new Regex($"^{string.Join(".*", Hole().Split(name).Select(Regex.Escape))}{rest}$");
        return names.Any(pattern.IsMatch);
    }

    /// <summary>
    /// The "continued" group notes a plus sign after the literal, which makes it only the beginning
    /// of a name.
    /// </summary>
    [GeneratedRegex("""
        (?<lookup> (Sprites\.Find|SetSprite|Kit\.Icon|PlayOneShot) \( \$? )?
        " (?<name> (?<folder>\w+) / ( \{[^{}]*\} | [\w/-] )* ) "
        (?<continued> \s\+ )?
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex PathLiteral();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();
}
