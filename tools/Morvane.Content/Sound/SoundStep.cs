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

        Parallel.ForEach(scores, score => folders.BuildIfChanged(
            $"sound/{score.Name}.wav",
            [score.Source, .. sharedInputs],
            file => WaveFile.Write(file, Performance.Render(score))));
    }
}
