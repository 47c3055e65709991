namespace Morvane.Content;

/// <summary>Synthesises every score under content/sound into a wave file.</summary>
internal sealed class SoundStep : IContentStep
{
    public void Build(ContentFolders folders)
    {
        var instrumentFile = folders.Source("sound/instruments.csv");
        var instruments = Instrument.ReadAll(instrumentFile);
        string[] sharedInputs = [.. folders.ToolCode("Sound").Append(instrumentFile).Select(File.ReadAllText)];
        var scores = folders.Sources("sound", "*.score").SelectMany(file => ScoreReader.Read(file, instruments)).ToList();

        folders.KeepOnly("sound", scores.Select(WaveOf));
        Parallel.ForEach(scores, score => folders.BuildIfChanged(
            WaveOf(score),
            [score.Source, .. sharedInputs],
            file => WaveFile.Write(file, Performance.Render(score))));
    }

    private static string WaveOf(Score score) => $"sound/{score.Name}.wav";
}
