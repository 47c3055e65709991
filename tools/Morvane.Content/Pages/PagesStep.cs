namespace Morvane.Content;

/// <summary>Ships the pages that the game opens in a browser: those of content/pages as they are written, and the policies.</summary>
internal sealed class PagesStep : IContentStep
{
    public void Build(ContentFolders folders)
    {
        var written = folders.Sources("pages").Select(file => (Name: Path.GetFileName(file), Text: File.ReadAllText(file)));
        var pages = written.Concat(PolicyPages.All(folders)).ToDictionary(page => $"pages/{page.Name}", page => page.Text);
        folders.KeepOnly("pages", pages.Keys);
        foreach (var (output, text) in pages)
            folders.BuildIfChanged(output, [text], file => File.WriteAllText(file, text));
    }
}
