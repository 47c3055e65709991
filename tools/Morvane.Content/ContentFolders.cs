using System.Security.Cryptography;
using System.Text;

namespace Morvane.Content;

/// <summary>Where sources are read and results written, and what lets a step skip work it has already done.</summary>
internal sealed class ContentFolders
{
    private readonly string mRepository;
    private readonly string mCache;

    public ContentFolders(string repository)
    {
        mRepository = Path.GetFullPath(repository);
        mCache = Directory.CreateDirectory(Path.Combine(mRepository, "artifacts", "content-cache")).FullName;
    }

    public string Source(string path) => Path.Combine(mRepository, "content", path);

    /// <summary>The sources under a folder, in the same order on every system.</summary>
    public string[] Sources(string folder, string pattern = "*") => FilesUnder(Source(folder), pattern);

    /// <summary>The code of one of this tool's folders: an input too, since changing it changes the result.</summary>
    public string[] ToolCode(string folder) => FilesUnder(Path.Combine(mRepository, "tools", "Morvane.Content", folder), "*.cs");

    /// <summary>The place of a package file; its folder is made.</summary>
    public string Output(string path)
    {
        var file = Path.GetFullPath(Path.Combine(mRepository, "artifacts", "package", path));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    /// <summary>Calls <paramref name="build"/> with the output's place, unless it was last built from the same inputs.</summary>
    public void BuildIfChanged(string output, IEnumerable<string> inputTexts, Action<string> build)
    {
        var fingerprint = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', inputTexts))));
        var stamp = Path.Combine(mCache, output.Replace('/', '~'));
        var file = Output(output);
        if (File.Exists(file) && File.Exists(stamp) && File.ReadAllText(stamp) == fingerprint)
            return;

        File.Delete(stamp);
        File.Delete(file);
        build(file);
        File.WriteAllText(stamp, fingerprint);
    }

    /// <summary>Deletes the files of a package folder that are not among these outputs: their sources are gone.</summary>
    public void KeepOnly(string folder, IEnumerable<string> outputs)
    {
        var wanted = outputs.Select(Output).ToHashSet();
        foreach (var file in FilesUnder(Output(folder), "*").Where(file => !wanted.Contains(file)))
            File.Delete(file);
    }

    private static string[] FilesUnder(string folder, string pattern) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];
}
