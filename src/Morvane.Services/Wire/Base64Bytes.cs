using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvane.Services;

/// <summary>
/// Bytes as base64, as JSON writes a byte array, read straight into an array of their length. The serializer's own reading borrows
/// an array of the text's length from the shared pool, which keeps it once it is given back: a burst of large saved games would
/// leave hundreds of megabytes held there.
/// </summary>
internal sealed class Base64Bytes : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String || reader.ValueIsEscaped || reader.HasValueSequence)
            return reader.GetBytesFromBase64();

        var text = reader.ValueSpan;
        var padding = text.EndsWith("=="u8) ? 2 : text.EndsWith("="u8) ? 1 : 0;
        var bytes = GC.AllocateUninitializedArray<byte>(text.Length % 4 == 0 ? (text.Length / 4 * 3) - padding : 0);
        if (Base64.DecodeFromUtf8(text, bytes, out var consumed, out var written) != System.Buffers.OperationStatus.Done
            || consumed != text.Length || written != bytes.Length)
            throw new JsonException("The bytes are not base64.");
        return bytes;
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options) => writer.WriteBase64StringValue(value);
}
