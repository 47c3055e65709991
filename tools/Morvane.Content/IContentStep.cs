namespace Morvane.Content;

/// <summary>
/// Turns one kind of source into package files. Steps are found by type and run side by side, so a folder that one of them
/// prunes must be its alone.
/// </summary>
internal interface IContentStep
{
    /// <exception cref="ContentException">A source is at fault.</exception>
    void Build(ContentFolders folders);
}
