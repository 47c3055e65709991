/*
 * Builds small art sheets in a temporary working copy and checks which pictures ArtStep draws,
 * what it lists in the index, what it removes and which faults it reports. A test writes its
 * sheets and tables, then calls the local Build, which runs the step and returns the names of the
 * pictures written since the call before. It knows them by their file times, as it stamps each
 * picture it has named with LongAgo.
 */
using System.Text.Json;
using SkiaSharp;

namespace Morvane.Content.Tests;

public sealed class ArtStepTests : ContentTest
{
    private const string Size = "width='4' height='4'";

    private static readonly DateTime LongAgo = new(2001, 1, 1);

    [Fact]
    public void EachRowOfATableThatPassesTheConditionBecomesAPicture()
    {
        Write("orbs.csv", "kind,colour\n0,#ff0000\n1,#0000ff");
        WriteSheet("orbs.svg", $$"""
            <defs><rect id='orb' {{Size}} fill='{colour}'/></defs>
            <art:sprite name='Orb/N{kind*3+n}' {{Size}} each='orbs.csv n=0..2' art:if='{n}!=1'><use href='#orb'/></art:sprite>
            """);

        // Two rows times three values of n make six candidates, and the condition drops n=1. Kind
        // 0 gives 0 and 2, and kind 1 gives 1*3+0 = 3 and 1*3+2 = 5.
        Assert.Equal(["N0", "N2", "N3", "N5"], Build());
        using var picture = SKBitmap.Decode(Folders.Output("art/Orb/N3.png"));
        // N3 comes from the row of kind 1, hence blue, and its 4 units are drawn as 8 pixels.
        Assert.Equal((8, SKColors.Blue), (picture.Width, picture.GetPixel(4, 4)));

        // The game sizes what it reads by the index, without opening the file.
        using var index = JsonDocument.Parse(File.ReadAllText(Folders.Output("art/index.json")));
        var entry = index.RootElement.GetProperty("Orb/N3");
        Assert.Equal((4, 8), (entry.GetProperty("width").GetInt32(), entry.GetProperty("pixelWidth").GetInt32()));
    }

    [Fact]
    public void OnlyWhatAnEditReachesIsDrawnAgainAndARemovedSpriteLeavesThePackage()
    {
        WriteSheet("shared.svg", Piece("red"));
        // Both sheets import the shared one, but only this one uses its piece, so a new colour
        // there must redraw Using and leave Plain alone.
        WriteSheet("a.svg", $"<art:import href='shared.svg'/><art:sprite name='Using' {Size}><use href='#piece'/></art:sprite>");
        WriteSheet("b.svg", $"<art:import href='shared.svg'/><art:sprite name='Plain' {Size}/>");
        Assert.Equal(["Plain", "Using"], Build());
        Assert.Empty(Build());

        WriteSheet("shared.svg", Piece("green"));
        Assert.Equal(["Using"], Build());

        File.Delete(Folders.Source("art/b.svg"));
        Assert.Empty(Build());
        Assert.False(File.Exists(Folders.Output("art/Plain.png")));
        Assert.DoesNotContain("Plain", File.ReadAllText(Folders.Output("art/index.json")));

        static string Piece(string colour) => $"<defs><rect id='piece' {Size} fill='{colour}'/></defs>";
    }

    [Fact]
    public void AWidePictureGetsACopyOfHalfItsSizeThatLeavesThePackageWithIt()
    {
        // The widths 64 and 63 show where the half copy begins. Wide is drawn at two pixels a
        // unit, 128 by 64, so its half is 64 by 32.
        WriteSheet("wide.svg", "<art:sprite name='Wide' width='64' height='32'><rect width='64' height='32' fill='#00ff00'/></art:sprite>");
        WriteSheet("narrow.svg", "<art:sprite name='Narrow' width='63' height='4'/>");

        Assert.Equal(["Narrow", "Wide", "Wide.half"], Build());
        using (var half = SKBitmap.Decode(Folders.Output("art/Wide.half.png")))
            Assert.Equal((64, 32, SKColors.Lime), (half.Width, half.Height, half.GetPixel(32, 16)));

        File.Delete(Folders.Source("art/wide.svg"));
        Build();
        Assert.False(File.Exists(Folders.Output("art/Wide.half.png")));
    }

    /// <summary>
    /// In the interpolated cases a doubled brace stands for a single one, so the sheet of the sixth
    /// case holds A{m}.
    /// </summary>
    [Theory]
    [InlineData($"<art:sprite name='A' {Size}/><art:sprite name='a' {Size}/>", "already drawn")]
    [InlineData($"<art:sprite name='../A' {Size}/>", "not a sprite name")]
    [InlineData("<art:sprite name='A' width='4'/>", "a width and a height")]
    [InlineData($"<art:sprite name='A' {Size} slice='1 2'/>", "should hold 4")]
    [InlineData($"<art:sprite name='A' {Size}><use href='#lost'/></art:sprite>", "#lost")]
    [InlineData($"<art:sprite name='A{{m}}' {Size} each='n=0..1'/>", "no column {m}")]
    [InlineData($"<art:sprite name='A{{1/n}}' {Size} each='n=0..1'/>", "divides by zero")]
    [InlineData($"<art:sprite name='A' {Size} each='lost.csv'/>", "no table lost.csv")]
    [InlineData("<art:import href='lost.svg'/>", "no sheet")]
    [InlineData("<defs><g id='x'/><g id='x'/></defs>", "used twice")]
    [InlineData("<g></path>", "does not match")]
    public void AFaultIsReportedWithItsSheetAndLineAtEveryBuild(string body, string message)
    {
        WriteSheet("faulty.svg", body);

        // The second build shows that a failed sheet is not taken for finished: unchanged, it must
        // report the same fault again.
        for (var build = 0; build < 2; build++)
        {
            var fault = Assert.Throws<ContentException>(Build);
            Assert.EndsWith("faulty.svg(2)", fault.File);
            Assert.Contains(message, fault.Message);
        }
    }

    /// <summary>Runs the step and names the pictures that it drew.</summary>
    private List<string> Build()
    {
        new ArtStep().Build(Folders);
        var pictures = new DirectoryInfo(Folders.Output("art")).GetFiles("*.png", SearchOption.AllDirectories);
        // The list is fixed before the stamping; a lazy query would run again for the return value
        // and find every time equal to LongAgo.
        var drawn = pictures.Where(file => file.LastWriteTime != LongAgo).ToList();
        drawn.ForEach(file => file.LastWriteTime = LongAgo);
        return [.. drawn.Select(file => Path.GetFileNameWithoutExtension(file.Name)).Order()];
    }

    private void WriteSheet(string name, string body) => Write(name, $"<svg xmlns='{Sheet.Svg}' xmlns:art='{Sheet.Art}'>\n{body}\n</svg>");

    private void Write(string name, string text) => WriteSource($"art/{name}", text);
}
