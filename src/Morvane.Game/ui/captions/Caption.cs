namespace Morvane.Game;

/// <summary>One fixed text of a panel: where it goes, and the keys it is made from.</summary>
/// <param name="Path">Child positions from the panel's root, joined by "/".</param>
/// <param name="Keys">The language keys, whose texts are joined by <paramref name="Separator"/>.</param>
/// <param name="Separator">What stands between the texts of two keys.</param>
/// <param name="Number">Fills the text's placeholder.</param>
public sealed record Caption(string Path, IReadOnlyList<string> Keys, string Separator = "", int? Number = null)
{
    private bool IsCompound { get; init; }

    public string Text
    {
        get
        {
            var text = IsCompound
                ? Texts.Compound(Texts.Get(Keys[0]), Texts.Get(Keys[1]))
                : string.Join(Separator, Keys.Select(Texts.Get));
            return Number is { } number ? string.Format(text, number) : text;
        }
    }

    public static implicit operator Caption((string Path, string Key) caption) => new(caption.Path, [caption.Key]);

    public static Caption Joined(string path, string firstKey, string separator, string secondKey) =>
        new(path, [firstKey, secondKey], separator);

    /// <inheritdoc cref="Texts.Compound"/>
    public static Caption Compound(string path, string qualifierKey, string mainKey) =>
        new(path, [qualifierKey, mainKey]) { IsCompound = true };

    public static Caption Numbered(string path, string key, int number) => new(path, [key], Number: number);

    /// <summary>The label at the end of the path, or null when the layout has none there.</summary>
    public Label? LabelIn(Node root)
    {
        Node? node = root;
        foreach (var position in Path.Split('/'))
            node = node?.Children.ElementAtOrDefault(int.Parse(position));
        return node as Label;
    }
}
