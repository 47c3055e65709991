using System.Xml.Linq;
using Morvane.Game;

namespace Morvane.Content;

/// <summary>Gathers the texts of content/lang, and the names of equipment, into the language resource.</summary>
internal sealed class LanguageStep : IContentStep
{
    public void Build(ContentFolders folders)
    {
        var sources = folders.Sources("lang", "*.csv");
        var inputs = sources.Concat(folders.Sources(EquipmentNames.Folder)).Concat(folders.ToolCode("Language")).Select(File.ReadAllText);
        folders.BuildIfChanged(
            Languages.Resource,
            inputs,
            file => Compose([.. TextEntry.ReadAll(sources), .. EquipmentNames.All(new Design(folders))]).Save(file));
    }

    // A bad or repeated key is left out without stopping the build; the content check reports it.
    private static XElement Compose(List<TextEntry> entries)
    {
        var usable = entries.Where(entry => entry.HasUsableKey).DistinctBy(entry => entry.Key).ToList();
        return new XElement(
            "Languages",
            from column in TextEntry.Columns
            select new XElement(column.Language, usable.Select(entry => new XElement(entry.Key, entry.Texts[column.Language]))));
    }
}
