using System.Text.RegularExpressions;

namespace Morvane.Content;

/// <summary>Turns the tokens of a part into notes, given its sound's bar length, chords (one a bar) and phrases.</summary>
internal sealed partial class Notation(int bar, string[] chords, ILookup<string, string> phrases)
{
    private const int Octave = 12;
    private const double SoftStrength = 0.55;
    private const string WhiteKeys = "C D EF G A B";

    /// <summary>A sound with chords is music: it loops when they run out.</summary>
    public int? LoopSteps => chords.Length > 0 ? chords.Length * bar : null;

    public List<Note> Notes(string[] body, int octave)
    {
        var steps = Steps(body);
        if (LoopSteps is { } length && steps.Count != length)
            throw new FormatException($"A part lasts {steps.Count} steps, but the chords last {length}: {string.Join(' ', body)}");

        var notes = new List<Note>();
        foreach (var (start, token) in steps.Index().Where(step => step.Item is not ("-" or ".")))
        {
            var held = 1 + steps.Skip(start + 1).TakeWhile(next => next == "-").Count();
            foreach (var voice in token.TrimEnd('?').Split('+'))
            {
                var pitches = voice.Split('>').Select(name => Pitch(name, start, octave)).ToList();
                notes.Add(new Note(start, held, pitches[0], pitches[^1], token.EndsWith('?') ? SoftStrength : 1));
            }
        }

        return notes;
    }

    /// <summary>One token for each step, with phrases written out and bar lines checked.</summary>
    private List<string> Steps(IEnumerable<string> tokens)
    {
        var steps = new List<string>();
        foreach (var token in tokens)
        {
            if (token != "|")
                steps.AddRange(Expand(token));
            else if (steps.Count % bar != 0)
                throw new FormatException($"This bar does not have {bar} steps: {string.Join(' ', steps.TakeLast(bar))}");
        }

        return steps;
    }

    private IEnumerable<string> Expand(string token) => token.Split('*') switch
    {
        [var once, var times] => Enumerable.Repeat(once, int.Parse(times)).SelectMany(Expand),
        ["_"] => Enumerable.Repeat(".", bar),
        [['$', .. var name]] => phrases.Contains(name) ? Steps(phrases[name]) : throw new FormatException($"There is no phrase {name}."),
        _ => [token],
    };

    private int Pitch(string name, int step, int octave)
    {
        if (int.TryParse(name, out var tone) && tone > 0 && chords.Length > 0)
            return ChordTone(chords[step / bar], tone - 1) + (octave + 1) * Octave;

        var note = NoteName().Match(name);
        return note.Success && int.TryParse(note.Groups["rest"].Value, out var ownOctave)
            ? Semitone(note) + (ownOctave + 1) * Octave
            : throw new FormatException($"{name} is not a note.");
    }

    private static int ChordTone(string name, int index)
    {
        var chord = NoteName().Match(name);
        if (!chord.Success || chord.Groups["rest"].Value is not ("" or "m"))
            throw new FormatException($"{name} is not a chord.");

        // Roots from G up are taken from the octave below, which keeps an accompaniment in one register.
        var root = (Semitone(chord) + 5) % Octave - 5;
        int[] triad = [0, name.EndsWith('m') ? 3 : 4, 7];
        return root + triad[index % triad.Length] + index / triad.Length * Octave;
    }

    private static int Semitone(Match note) =>
        WhiteKeys.IndexOf(note.Value[0]) + note.Groups["sign"].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^[A-G](?<sign>[#b]?)(?<rest>.*)$")]
    private static partial Regex NoteName();
}
