namespace Morvane.Content;

/// <summary>Ships the pages that the game opens in a browser, as they are written.</summary>
internal sealed class PagesStep : IContentStep
{
    public void Build(ContentFolders folders)
    {
        var pages = folders.Sources("pages").ToDictionary(page => $"pages/{Path.GetFileName(page)}");
        folders.KeepOnly("pages", pages.Keys);
        foreach (var (output, page) in pages)
            folders.BuildIfChanged(output, [File.ReadAllText(page)], file => File.Copy(page, file));
    }
}
