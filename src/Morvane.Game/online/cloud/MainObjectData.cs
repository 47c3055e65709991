using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Morvane.Game;

/// <summary>
/// The cloud image: every row of the player file as one JSON text. The names and the order of these members, and of the row records'
/// columns, are the stored format.
/// </summary>
public sealed partial class MainObjectData
{
    private const int LongestBlank = 10;

    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = ImageTypes.Default,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public required DeckData[] deckData { get; init; }
    public required HeroesData[] heroesData { get; init; }
    public required ItemData[] itemData { get; init; }
    public required PlayerData[] playerData { get; init; }
    public required QuestData[] questData { get; init; }
    public required SkillData[] skillData { get; init; }
    public required StageData[] stageData { get; init; }
    public required StatsData[] statsData { get; init; }
    public required SummonData[] summonData { get; init; }
    public required TreasureData[] treasureData { get; init; }
    public required TreasureGain[] treasureGain { get; init; }
    public required WeaponData[] weaponData { get; init; }
    public required WeaponGain[] weaponGain { get; init; }

    /// <summary>Absent from images older than the presets.</summary>
    public PresetData[]? presetData { get; init; }

    private static JsonTypeInfo<MainObjectData> Shape => (JsonTypeInfo<MainObjectData>)Options.GetTypeInfo(typeof(MainObjectData));

    /// <summary>Whether a stored text is too short to be an image, and stands for none.</summary>
    public static bool IsBlank(string text) => text.Length <= LongestBlank;

    /// <summary>Null for a text that is not a whole image.</summary>
    public static MainObjectData? JsonToObject(string jsonData)
    {
        try
        {
            return JsonSerializer.Deserialize(jsonData, Shape) is { } image && image.IsWhole() ? image : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ObjectToJson() => JsonSerializer.Serialize(this, Shape);

    // The player data are read by position, so no key up to the last one read may be missing.
    private bool IsWhole()
    {
        const int KeyCount = GameValues.PLAYER_ONETIME_BACKEND + 1;
        object?[]?[] tables =
        [
            deckData, heroesData, itemData, playerData, questData, skillData, stageData, statsData, summonData,
            treasureData, treasureGain, weaponData, weaponGain, presetData ?? [],
        ];
        return tables.All(rows => rows is not null && rows.All(row => row is not null))
            && playerData.Take(KeyCount).Select(row => row.No).SequenceEqual(Enumerable.Range(0, KeyCount));
    }

    [JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(MainObjectData))]
    private sealed partial class ImageTypes : JsonSerializerContext;
}
