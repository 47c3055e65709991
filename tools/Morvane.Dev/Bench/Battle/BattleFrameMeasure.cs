using SkiaSharp;

namespace Morvane.Dev;

/// <summary>Frames of a <see cref="CrowdedBattle"/>, stepped and drawn, against a replay of nothing but their drawing commands.</summary>
internal sealed class BattleFrameMeasure : IMeasure
{
    private const int WarmUpFrames = 120;

    /// <summary>Long enough for every hero to cast.</summary>
    private const int Frames = 900;

    public string Name => "battle_vs_bare";

    public Measurement Take()
    {
        using var player = CrowdedBattle.Begin();
        using var surface = Surfaces.InMemory();
        var frames = Enumerable.Range(0, WarmUpFrames + Frames).Select(_ => TimeFrame(player.Runtime, surface.Canvas)).ToList();
        frames.RemoveRange(0, WarmUpFrames);
        var (game, bare) = (frames.Average(frame => frame.Game), frames.Average(frame => frame.Bare));
        return new Measurement(game / bare, Target: 2, $"{game:0.00} ms against {bare:0.00} ms, drawn in memory");
    }

    private static (double Game, double Bare) TimeFrame(Runtime runtime, SKCanvas canvas)
    {
        var game = Timing.Milliseconds(() =>
        {
            runtime.Step();
            runtime.Draw(canvas);
        });
        using var recorder = new SKPictureRecorder();
        runtime.Draw(recorder.BeginRecording(SKRect.Create(Runtime.CanvasWidth, Runtime.CanvasHeight)));
        using var commands = recorder.EndRecording();
        return (game, Timing.Milliseconds(() => commands.Playback(canvas)));
    }
}
