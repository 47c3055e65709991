/*
 * Builds the standalone SVG text of one sprite by copying its template with the row's values
 * filled in, then adding the pieces it refers to. Instantiate notes each id and link it copies;
 * ReachedPieces then works through the queued links, and every piece it copies may queue more.
 * Both collections fill up during Compose and are not cleared, so a composer serves one sprite and
 * one row. Faults are thrown as FormatException, to which Sheet adds the place.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Morvane.Content;

/// <summary>
/// Makes the document of one sprite for one row of its tables. It holds only the pieces that the sprite reaches, so editing a
/// piece redraws only the sprites that show it.
/// </summary>
internal sealed partial class SpriteComposer(Sheet sheet, TemplateRow row)
{
    private const float DefaultDensity = 2;

    private static readonly XName Condition = Sheet.Art + "if";
    /// <summary>
    /// These steer the composing and stay off the drawn group; other attributes, such as a fill,
    /// are carried over to it.
    /// </summary>
    private static readonly HashSet<XName> LayoutAttributes = ["name", "width", "height", "viewBox", "pivot", "slice", "density", "each"];

    private readonly HashSet<string> mIds = [];
    private readonly Queue<string> mReferences = [];

    /// <returns>Null when the sprite's own condition drops this row.</returns>
    public SpriteDocument? Compose(XElement template, string place)
    {
        // This has to come before ReachedPieces, since copying the sprite is what queues its first
        // links.
        if (Instantiate(template) is not { } sprite)
            return null;

        var name = (string?)sprite.Attribute("name") ?? "";
        if (!SpriteName().IsMatch(name))
            throw new FormatException($"\"{name}\" is not a sprite name: use letters, digits, _ and -, with / between folders.");

        var layout = ReadLayout(sprite);
        var density = Numbers(sprite, "density", 1)?[0] ?? DefaultDensity;
        // A width of 10.3 at density 2 makes 20.6, rounded up to 21 pixels, while the viewBox
        // stays in canvas units and so scales the drawing. The styles still belong to the sheet's
        // tree; adding a node that has a parent copies it, which leaves the sheet intact for the
        // next sprite.
        var svg = new XElement(
            Sheet.Svg + "svg",
            new XAttribute("width", MathF.Ceiling(layout.Width * density)),
            new XAttribute("height", MathF.Ceiling(layout.Height * density)),
            new XAttribute("viewBox", (string?)sprite.Attribute("viewBox") ?? $"0 0 {layout.Width} {layout.Height}"),
            new XElement(Sheet.Svg + "defs", sheet.Styles, ReachedPieces()),
            new XElement(Sheet.Svg + "g", sprite.Attributes().Where(each => !LayoutAttributes.Contains(each.Name)), sprite.Nodes()));
        return new SpriteDocument(name, place, layout, svg.ToString(SaveOptions.DisableFormatting));
    }

    private static SpriteLayout ReadLayout(XElement sprite)
    {
        // A missing attribute yields null, which fails the pattern just as zero or a negative
        // number does.
        if (Numbers(sprite, "width", 1) is not [> 0 and var width] || Numbers(sprite, "height", 1) is not [> 0 and var height])
            throw new FormatException("A sprite needs a width and a height above zero.");
        return new SpriteLayout(width, height, Numbers(sprite, "pivot", 2) ?? [width / 2, height / 2], Numbers(sprite, "slice", 4));
    }

    private static float[]? Numbers(XElement sprite, string attribute, int count)
    {
        // An attribute that is absent, or whose marks fill to nothing, gives null, so the caller's
        // default applies. One that holds only blanks goes on and fails the count.
        if ((string?)sprite.Attribute(attribute) is not { Length: > 0 } text)
            return null;

        var numbers = Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), float.Parse);
        return numbers.Length == count ? numbers : throw new FormatException($"{attribute}=\"{text}\" should hold {count} number(s).");
    }

    private List<XElement> ReachedPieces()
    {
        var pieces = new List<XElement>();
        while (mReferences.TryDequeue(out var id))
        {
            // The id is already in the document, inside the sprite or an earlier piece. Passing
            // over it also ends a loop of pieces that link to each other.
            if (mIds.Contains(id))
                continue;

            var piece = sheet.FindPiece(id) ?? throw new FormatException($"Nothing in the sheet or its imports has the id #{id}.");
            // A piece whose condition fails leaves an empty group under its id, so that links to
            // it still resolve.
            pieces.Add(Instantiate(piece) ?? new XElement(Sheet.Svg + "g", new XAttribute("id", id)));
            mIds.Add(id);
        }

        return pieces;
    }

    /// <summary>A copy with the row's values filled in, or null when its condition fails.</summary>
    private XElement? Instantiate(XElement template)
    {
        // Tested before anything is noted, so a dropped element adds no ids or links and pulls in
        // no pieces.
        if (template.Attribute(Condition) is { } condition && !row.Satisfies(condition.Value))
            return null;

        var copy = new XElement(template.Name);
        // Namespace declarations can go because names carry their namespace, and writing the
        // document declares what it needs.
        foreach (var attribute in template.Attributes().Where(each => each.Name != Condition && !each.IsNamespaceDeclaration))
        {
            var value = row.Fill(attribute.Value);
            NoteLinks(attribute.Name.LocalName, value);
            copy.SetAttributeValue(attribute.Name, value);
        }

        // Beside child elements, loose text and the blanks between them are left out; only an
        // element without children keeps its text, in which marks are not filled. Children whose
        // condition fails are null, which Add ignores.
        copy.Add(template.HasElements ? template.Elements().Select(Instantiate) : template.Nodes().OfType<XText>());
        return copy;
    }

    /// <summary>
    /// The caller passes the local name, so xlink:href counts as href. Other attributes are
    /// searched for links inside their value: fill="url(#glow)" queues glow.
    /// </summary>
    private void NoteLinks(string attribute, string value)
    {
        if (attribute == "id")
            mIds.Add(value);
        else if (attribute == "href")
            mReferences.Enqueue(value.StartsWith('#') ? value[1..] : throw new FormatException($"href=\"{value}\" should begin with #."));
        else
            foreach (Match link in UrlLink().Matches(value))
                mReferences.Enqueue(link.Groups[1].Value);
    }

    [GeneratedRegex(@"url\(#([^)]*)\)")]
    private static partial Regex UrlLink();

    /// <summary>
    /// The name becomes a path below the art folder: ui/coin-2 passes, while /coin, ui//coin and
    /// ../coin do not.
    /// </summary>
    [GeneratedRegex(@"^[\w-]+(/[\w-]+)*$")]
    private static partial Regex SpriteName();
}
