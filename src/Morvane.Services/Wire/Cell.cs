using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvane.Services;

/// <summary>A value in a row: a text or a whole number.</summary>
[JsonConverter(typeof(CellConverter))]
public readonly record struct Cell
{
    private readonly string? mText;

    private Cell(string? text, long? number) => (mText, Number) = (text, number);

    /// <summary>The number, or null in a text cell.</summary>
    public long? Number { get; }

    /// <summary>The text, or the number's digits; empty in an empty cell.</summary>
    public string Text => mText ?? Number?.ToString() ?? "";

    public static implicit operator Cell(string text) => new(text, null);

    public static implicit operator Cell(long number) => new(null, number);

    public override string ToString() => Text;
}

/// <remarks>
/// A long text, such as a saved image, is escaped and unescaped without the pooled buffers of its whole size that the reader and
/// the writer would take: a pool keeps what it is given, and a server would keep a burst's worth of images for good.
/// </remarks>
internal sealed class CellConverter : JsonConverter<Cell>
{
    private const int Piece = 1 << 14;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public override Cell Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.String when reader.ValueIsEscaped && EscapedLength(reader) > Piece => ReadLong(ref reader),
        JsonTokenType.String => reader.GetString() ?? "",
        JsonTokenType.Number when reader.TryGetInt64(out var number) => number,
        _ => throw new JsonException("A cell holds a text or a whole number."),
    };

    public override void Write(Utf8JsonWriter writer, Cell value, JsonSerializerOptions options)
    {
        if (value.Number is { } number)
            writer.WriteNumberValue(number);
        else if (value.Text.Length <= Piece)
            writer.WriteStringValue(value.Text);
        else
            WriteLong(writer, value.Text);
    }

    private static long EscapedLength(Utf8JsonReader reader) =>
        reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;

    private static string ReadLong(ref Utf8JsonReader reader)
    {
        var utf8 = GC.AllocateUninitializedArray<byte>(checked((int)EscapedLength(reader)));
        var length = reader.CopyString(utf8);
        try
        {
            return StrictUtf8.GetString(utf8, 0, length);
        }
        catch (DecoderFallbackException)
        {
            throw new JsonException("A text is not UTF-8.");
        }
    }

    private static void WriteLong(Utf8JsonWriter writer, string text)
    {
        for (var start = 0; start < text.Length; start += Piece)
        {
            writer.WriteStringValueSegment(text.AsSpan(start, Math.Min(Piece, text.Length - start)), start + Piece >= text.Length);
            writer.Flush();
        }
    }
}
