namespace Morvane.Content;

/// <summary>Reads a .score file, which holds any number of sounds. content/sound/README.md describes the notation.</summary>
internal static class ScoreReader
{
    public static List<Score> Read(string file, Dictionary<string, Instrument> instruments)
    {
        var blocks = new List<List<ScoreLine>>();
        foreach (var line in File.ReadLines(file).Where(text => text.Trim() is not ("" or ['#', ..])).Select(ScoreLine.Parse))
        {
            if (line.Keyword == "sound")
                blocks.Add([]);
            if (blocks.Count == 0 || line.Keyword is not ("sound" or "chords" or "phrase" or "part"))
                throw new ContentException(file, $"This line belongs to no sound: {line.Text}");
            blocks[^1].Add(line);
        }

        return [.. blocks.SelectMany(block => ReadTiers(file, block, instruments))];
    }

    private static List<Score> ReadTiers(string file, List<ScoreLine> block, Dictionary<string, Instrument> instruments)
    {
        try
        {
            return [.. Enumerable.Range(0, (int)block[0].Number("tiers", 1)).Select(tier => ReadSound(block, tier, instruments))];
        }
        catch (FormatException fault)
        {
            throw new ContentException(file, $"{block[0].Name}: {fault.Message}");
        }
    }

    private static Score ReadSound(List<ScoreLine> block, int tier, Dictionary<string, Instrument> instruments)
    {
        var head = block[0];
        var notation = new Notation(
            (int)head.Number("bar", 1),
            [.. block.Where(line => line.Keyword == "chords").SelectMany(line => line.Body)],
            block.Where(line => line.Keyword == "phrase").SelectMany(line => line.Body, (line, token) => (line.Name, token))
                .ToLookup(entry => entry.Name, entry => entry.token));

        var parts = block.Where(line => line.Keyword == "part" && line.Number("from", 0) <= tier).Select(line => new ScorePart(
            instruments.GetValueOrDefault(line.Name) ?? throw new FormatException($"There is no instrument named {line.Name}."),
            line.Number("gain", 1),
            line.Number("pan", 0),
            notation.Notes(line.Body, (int)line.Number("octave", 4))));

        return new Score(
            head.Name.Replace("{tier}", $"{tier}"),
            string.Join('\n', block.Select(line => line.Text)),
            head.Number("step", 0.06),
            head.Number("level", 0.4) + tier * head.Number("rise", 0),
            head.Number("room", 0),
            notation.LoopSteps,
            [.. parts]);
    }
}
