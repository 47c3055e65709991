namespace Morvane.Content;

/// <summary>Ships the pages that the game opens in a browser, as they are written.</summary>
internal sealed class PagesStep : IContentStep
{
    public void Build(ContentFolders folders)
    {
        foreach (var page in folders.Sources("pages"))
            folders.BuildIfChanged($"pages/{Path.GetFileName(page)}", [File.ReadAllText(page)], file => File.Copy(page, file));
    }
}
