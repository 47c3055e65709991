/*
 * Loads one SVG sheet and the sheets it imports, then repeats each sprite element once for every
 * row of the tables it names. The constructor does all the gathering, so the pieces and styles are
 * complete before Sprites hands them to a SpriteComposer, which looks pieces up here by id.
 * Imported sheets lend only pieces and styles; sprites come from the sheet's own root. A
 * FormatException raised while a sprite is expanded leaves as a ContentException with the sprite's
 * place.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Morvane.Content;

/// <summary>An SVG file of sprites, with the pieces it defines or imports.</summary>
internal sealed partial class Sheet
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    public static readonly XNamespace Art = "urn:morvane:art";

    private readonly string mFile;
    private readonly XElement mRoot;
    private readonly Dictionary<string, XElement> mPieces = [];
    private readonly List<XElement> mStyles = [];

    public Sheet(string file)
    {
        mFile = file;
        mRoot = Load(file);
        Gather(file, mRoot, [file]);
    }

    /// <summary>The style elements, which every sprite of the sheet carries.</summary>
    public IReadOnlyList<XElement> Styles => mStyles;

    public XElement? FindPiece(string id) => mPieces.GetValueOrDefault(id);

    public List<SpriteDocument> Sprites() => [.. mRoot.Descendants(Art + "sprite").SelectMany(Expand)];

    private List<SpriteDocument> Expand(XElement sprite)
    {
        var place = Place(mFile, sprite);
        try
        {
            var rows = Rows((string?)sprite.Attribute("each") ?? "");
            // Compose runs only as this list is filled, so filling it inside the try is what lets
            // the catch see its faults. Rows dropped by the sprite's condition come back as null,
            // and OfType leaves them out.
            return [.. rows.Select(row => new SpriteComposer(this, row).Compose(sprite, place)).OfType<SpriteDocument>()];
        }
        catch (FormatException fault)
        {
            throw new ContentException(place, $"{(string?)sprite.Attribute("name")}: {fault.Message}");
        }
    }

    /// <summary>The cross product of the tables that an <c>each</c> attribute lists; one empty row when it lists none.</summary>
    private IEnumerable<TemplateRow> Rows(string each)
    {
        IEnumerable<TemplateRow> rows = [TemplateRow.Empty];
        // Each table multiplies the rows so far: "grade=1..3 type=0..1" gives six rows, with type
        // changing fastest. Where two tables share a column, the later one wins.
        foreach (var table in each.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ReadTable))
            rows = rows.SelectMany(row => table.Select(row.With));
        return rows;
    }

    private List<OrderedDictionary<string, string>> ReadTable(string name)
    {
        // A name such as n=2..4 needs no file and gives three rows, n being 2, 3 and 4. Equal ends
        // give one row.
        if (InlineRange().Match(name) is { Success: true, Groups: var parts })
        {
            var (column, first, last) = (parts["column"].Value, int.Parse(parts["first"].Value), int.Parse(parts["last"].Value));
            if (last < first)
                throw new FormatException($"The range {name} runs backwards.");
            return [.. Enumerable.Sequence(first, last, 1).Select(n => new OrderedDictionary<string, string> { [column] = $"{n}" })];
        }

        var file = Beside(mFile, name);
        return File.Exists(file) ? CsvFile.Read(file) : throw new FormatException($"There is no table {name} beside the sheet.");
    }

    /// <summary>Imports come first, so that a sheet's own piece replaces an imported one of the same id.</summary>
    private void Gather(string file, XElement root, HashSet<string> seen)
    {
        foreach (var import in root.Elements(Art + "import"))
        {
            var imported = Beside(file, (string?)import.Attribute("href") ?? "");
            if (!File.Exists(imported))
                throw new ContentException(Place(file, import), $"There is no sheet {imported} to import.");
            // A sheet reached by two routes is gathered once, and sheets that import each other do
            // not recurse without end.
            if (seen.Add(imported))
                Gather(imported, Load(imported), seen);
        }

        var definitions = root.Elements(Svg + "defs");
        // Imported styles are already in the list, so this sheet's rules come later and win over
        // equally specific ones.
        mStyles.AddRange(definitions.Elements(Svg + "style").Concat(root.Elements(Svg + "style")));
        // Starts empty for each file: an id repeated within one file is an error, while one
        // repeated across files replaces the earlier piece.
        var ownIds = new HashSet<string>();
        foreach (var id in definitions.Descendants().Attributes("id"))
        {
            if (!ownIds.Add(id.Value))
                throw new ContentException(Place(file, id), $"The id {id.Value} is used twice.");
            mPieces[id.Value] = id.Parent!;
        }
    }

    private static XElement Load(string file)
    {
        try
        {
            // Without the line information, Place could not tell where an element stands.
            return XElement.Load(file, LoadOptions.SetLineInfo);
        }
        catch (XmlException fault)
        {
            throw new ContentException($"{file}({fault.LineNumber})", fault.Message);
        }
    }

    /// <summary>
    /// The ".." strips the file's own name, so the path is taken from its folder. The full form
    /// gives a sheet one spelling however it is imported, which the set of seen sheets relies on.
    /// </summary>
    private static string Beside(string file, string relative) => Path.GetFullPath(Path.Combine(file, "..", relative));

    private static string Place(string file, IXmlLineInfo node) => $"{file}({node.LineNumber})";

    [GeneratedRegex(@"^(?<column>\w+)=(?<first>-?\d+)\.\.(?<last>-?\d+)$")]
    private static partial Regex InlineRange();
}
