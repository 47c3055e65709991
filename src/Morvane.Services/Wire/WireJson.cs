using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Morvane.Services;

/// <summary>Writes and reads messages as JSON. A missing or null member is a fault, not a default.</summary>
public static class WireJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = WireTypes.Default,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new Base64Bytes() },

        // Nothing here is put into a web page, and a saved image is mostly quotation marks.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write<T>(T message) => JsonSerializer.SerializeToUtf8Bytes(message, Shape<T>());

    /// <summary>How texts are escaped, for writers that put a message together from parts.</summary>
    public static JavaScriptEncoder Encoder => Options.Encoder!;

    /// <summary>Writes one element of a list that is put together from parts, as <see cref="Write{T}"/> of an array writes it.</summary>
    public static void WriteElement<T>(Utf8JsonWriter writer, T element) => JsonSerializer.Serialize(writer, element, Shape<T>());

    /// <exception cref="JsonException">The text is not such a message.</exception>
    public static T Read<T>(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize(json, Shape<T>()) ?? throw new JsonException("The message is null.");

    private static JsonTypeInfo<T> Shape<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
}

[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ChartNumber))]
[JsonSerializable(typeof(ChatAddress))]
[JsonSerializable(typeof(ChatChannel[]))]
[JsonSerializable(typeof(ChatCursor))]
[JsonSerializable(typeof(ChatGroup))]
[JsonSerializable(typeof(ChatLine[]))]
[JsonSerializable(typeof(ChatStatus))]
[JsonSerializable(typeof(ChatText))]
[JsonSerializable(typeof(CouponCode))]
[JsonSerializable(typeof(Dictionary<string, string>[]))]
[JsonSerializable(typeof(Federation))]
[JsonSerializable(typeof(Gift[]))]
[JsonSerializable(typeof(IdentityProof))]
[JsonSerializable(typeof(IssuedToken))]
[JsonSerializable(typeof(LatestVersion))]
[JsonSerializable(typeof(LogLine))]
[JsonSerializable(typeof(NicknameChoice))]
[JsonSerializable(typeof(Nothing))]
[JsonSerializable(typeof(NoticeQuery))]
[JsonSerializable(typeof(OperatorNotice[]))]
[JsonSerializable(typeof(PasswordLogin))]
[JsonSerializable(typeof(PostAddress))]
[JsonSerializable(typeof(PostQuery))]
[JsonSerializable(typeof(Post[]))]
[JsonSerializable(typeof(RankEntry[]))]
[JsonSerializable(typeof(RankName))]
[JsonSerializable(typeof(RankQuery))]
[JsonSerializable(typeof(RedeemedCoupon))]
[JsonSerializable(typeof(RewardBand[]))]
[JsonSerializable(typeof(RowAddress))]
[JsonSerializable(typeof(RowInsert))]
[JsonSerializable(typeof(RowQuery))]
[JsonSerializable(typeof(RowUpdate))]
[JsonSerializable(typeof(Row[]))]
[JsonSerializable(typeof(SavedGame))]
[JsonSerializable(typeof(SavedGameCommit))]
[JsonSerializable(typeof(SavedGameName))]
[JsonSerializable(typeof(ScoreUpdate))]
[JsonSerializable(typeof(ServerTime))]
[JsonSerializable(typeof(SessionTokens))]
[JsonSerializable(typeof(UserInfo))]
[JsonSerializable(typeof(byte[]))]
[JsonSerializable(typeof(string))]
internal sealed partial class WireTypes : JsonSerializerContext;
