using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Morvane.Engine;

/// <summary>What may follow a piece of text.</summary>
internal enum Break
{
    Never,
    Allowed,
    Space,
    Line,
}

/// <summary>A stretch of one face and one colour that is not broken across lines.</summary>
internal readonly record struct TextPiece(GlyphRun Run, Color? Color, Break After);

/// <summary>Cuts a text into shaped pieces at blanks, break marks, colour tags and changes of script.</summary>
internal static partial class TextPieces
{
    /// <summary>Thai has no blanks between its words; the language table marks the places with this.</summary>
    private const char BreakMark = '\u200b';

    private const string OpeningTag = "<color=#";
    private const string ClosingTag = "</color>";

    public static void Cut(string text, bool readsTags, List<TextPiece> pieces)
    {
        pieces.Clear();
        text = PiledMarks().Replace(text, "$1");
        Stack<Color>? colors = null;
        var face = Fonts.For('A');
        var start = 0;

        for (var at = 0; at < text.Length;)
        {
            var rest = text.AsSpan(at);
            if (BreakAt(rest[0]) is { } kind)
            {
                EndPiece(at, kind, skip: 1);
            }
            else if (readsTags && ReadOpeningTag(rest, out var length) is { } color)
            {
                EndPiece(at, Break.Never, length);
                (colors ??= []).Push(color);
            }
            else if (readsTags && rest.StartsWith(ClosingTag))
            {
                EndPiece(at, Break.Never, ClosingTag.Length);
                colors?.TryPop(out _);
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out var rune, out var width);
                if (!IsMark(rune) && Fonts.For(rune.Value) is var needed && needed != face)
                {
                    EndPiece(at, Break.Never, skip: 0);
                    face = needed;
                }

                at += width;
                continue;
            }

            at = start;
        }

        EndPiece(text.Length, Break.Never, skip: 0);

        void EndPiece(int end, Break after, int skip)
        {
            if (end > start || after != Break.Never)
                pieces.Add(new TextPiece(face.Shape(text[start..end]), colors is { Count: > 0 } ? colors.Peek() : null, after));
            start = end + skip;
        }
    }

    /// <summary>The last resort for a word wider than its box: lets it break after any letter.</summary>
    public static IEnumerable<TextPiece> IntoLetters(TextPiece piece)
    {
        var text = piece.Run.Text;
        var atEnd = piece.After == Break.Never ? Break.Allowed : piece.After;
        var at = 0;
        do
        {
            var letter = StringInfo.GetNextTextElement(text, at);
            at += letter.Length;
            yield return new TextPiece(piece.Run.Face.Shape(letter), piece.Color, at < text.Length ? Break.Allowed : atEnd);
        }
        while (at < text.Length);
    }

    private static Break? BreakAt(char character) => character switch
    {
        '\n' => Break.Line,
        ' ' or '\t' => Break.Space,
        BreakMark or '\r' => Break.Allowed,
        _ => null,
    };

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;

    // No language stacks more than three marks on a letter, and a taller pile would reach into other players' lines.
    [GeneratedRegex(@"(\p{Mn}{3})\p{Mn}+")]
    private static partial Regex PiledMarks();

    private static Color? ReadOpeningTag(ReadOnlySpan<char> text, out int length)
    {
        const int Digits = 6;
        length = OpeningTag.Length + Digits + 1;
        return text.Length >= length && text.StartsWith(OpeningTag) && text[length - 1] == '>'
            && uint.TryParse(text.Slice(OpeningTag.Length, Digits), NumberStyles.AllowHexSpecifier, null, out var rgb)
            ? Color.Hex(rgb)
            : null;
    }
}
