namespace Morvane.Engine;

/// <summary>A clip and when it began: enough to tell the pose at any later time, so nothing has to be stepped.</summary>
/// <param name="Clip">What plays first.</param>
/// <param name="Start">When its first frame showed.</param>
/// <param name="Speed">How fast it plays.</param>
/// <param name="Loop">What repeats after it, at its own speed; with none the last pose is held.</param>
internal readonly record struct RigPlayback(BoundClip Clip, double Start, float Speed, BoundClip? Loop)
{
    public (BoundClip Clip, float Milliseconds) At(double now)
    {
        var played = (now - Start) * Speed * TimeSpan.MillisecondsPerSecond;
        return played < Clip.Milliseconds || Loop is null
            ? (Clip, (float)Math.Min(played, Clip.Milliseconds))
            : (Loop, (float)((played - Clip.Milliseconds) / Speed % Loop.Milliseconds));
    }

    public void AddTo(Span<float> pose, double now, float weight)
    {
        var (clip, milliseconds) = At(now);
        foreach (var (place, track) in clip.Tracks)
            pose[place] += track.ValueAt(milliseconds) * weight;
    }
}
