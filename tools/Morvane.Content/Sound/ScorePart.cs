namespace Morvane.Content;

/// <summary>What one instrument plays.</summary>
/// <param name="Pan">From -1, left, to 1, right.</param>
internal sealed record ScorePart(Instrument Instrument, double Gain, double Pan, List<Note> Notes);
