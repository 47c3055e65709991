namespace Morvane.Content;

/// <summary>Start and length are in steps. Pitches are MIDI numbers; the note slides from one to the other.</summary>
internal readonly record struct Note(int Start, int Length, int Pitch, int EndPitch, double Strength);
