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

internal sealed class CellConverter : JsonConverter<Cell>
{
    public override Cell Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString() ?? "",
        JsonTokenType.Number when reader.TryGetInt64(out var number) => number,
        _ => throw new JsonException("A cell holds a text or a whole number."),
    };

    public override void Write(Utf8JsonWriter writer, Cell value, JsonSerializerOptions options)
    {
        if (value.Number is { } number)
            writer.WriteNumberValue(number);
        else
            writer.WriteStringValue(value.Text);
    }
}
