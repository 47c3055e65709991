namespace Morvane.Content;

/// <summary>One sound, ready to be played: a piece of music or an effect.</summary>
/// <param name="Source">The text it was read from.</param>
/// <param name="Step">Seconds of one step of the notation.</param>
/// <param name="Level">The height of its loudest sample, up to 1.</param>
/// <param name="Room">How much reverberation is added.</param>
/// <param name="LoopSteps">Its length when it loops, else null.</param>
internal sealed record Score(string Name, string Source, double Step, double Level, double Room, int? LoopSteps, List<ScorePart> Parts);
