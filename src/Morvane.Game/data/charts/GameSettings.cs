using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>
/// Reads the operator's settings that the game takes as numbers. Each of them is listed with the form its reader takes: play does not
/// begin, and a reload during play is refused, while one of them is missing or does not read so. The readers therefore need no guard,
/// and a reader of a key that is not listed in its form fails at once rather than on a damaged chart.
/// </summary>
public static class GameSettings
{
    private static readonly Dictionary<int, Form> Forms = new()
    {
        [GAMEINFO_COIN] = Form.Int,
        [GAMEINFO_COIN_BASE] = Form.Int,
        [GAMEINFO_GROWTH] = Form.Int,
        [GAMEINFO_GROWTH_BASE] = Form.Int,
        [GAMEINFO_HEALTH] = Form.Float,
        [GAMEINFO_HEALTH_BASE] = Form.Int,
        [GAMEINFO_LEVELUP_INIT] = Form.Double,
        [GAMEINFO_LEVELUP_INTERVAL] = Form.Double,
        [GAMEINFO_HERO_LEVUP_INIT] = Form.Int,
        [GAMEINFO_HERO_LEVUP_INTERVAL] = Form.Int,
        [GAMEINFO_ENEMY_HEALTH_FIRST] = Form.Int,
        [GAMEINFO_ENEMY_HEALTH_INTERVAL] = Form.Int,
        [GAMEINFO_SHOP_COIN] = Form.Int,
        [GAMEINFO_SERVER_UNDER] = Form.Int,
        [GAMEINFO_SERVER_UNDER_VER] = Form.Int,
        [GAMEINFO_ENEMY_PARAM1] = Form.Int,
        [GAMEINFO_ENEMY_PARAM2] = Form.Int,
        [GAMEINFO_HERO_UNLOCK_LEVEL] = Form.Ints,
        [GAMEINFO_GAME_SPEED] = Form.Float,
        [GAMEINFO_EQUIPUP_ENTRANCE] = Form.Int,
    };

    private enum Form
    {
        Int,
        Float,
        Double,
        Ints,
    }

    public static int Int(this IReadOnlyDictionary<int, GameInfo> settings, int key) => Listed(settings, key, Form.Int).AsInt();

    public static float Float(this IReadOnlyDictionary<int, GameInfo> settings, int key) => Listed(settings, key, Form.Float).AsFloat();

    public static double Double(this IReadOnlyDictionary<int, GameInfo> settings, int key) =>
        Listed(settings, key, Form.Double).AsDouble();

    /// <summary>Whole numbers joined by ",".</summary>
    public static int[] Ints(this IReadOnlyDictionary<int, GameInfo> settings, int key) =>
        ListText.Ints(Listed(settings, key, Form.Ints).Data);

    /// <summary>What keeps the game from playing on these settings, or null when every number it reads is there and reads.</summary>
    public static string? FaultIn(IReadOnlyDictionary<int, GameInfo> settings) =>
        Forms.Select(listed => FaultOf(settings, listed.Key, listed.Value)).FirstOrDefault(fault => fault is not null);

    private static string? FaultOf(IReadOnlyDictionary<int, GameInfo> settings, int key, Form form)
    {
        if (settings.GetValueOrDefault(key) is not { } setting)
            return $"GameInfo key '{key}' is missing.";

        var data = setting.Data;
        var (reads, expected) = form switch
        {
            Form.Int => (int.TryParse(data, out _), "a whole number"),
            Form.Float => (float.TryParse(data, out _), "a number"),
            Form.Double => (double.TryParse(data, out _), "a number"),
            _ => (data.Length == 0 || data.Split(',').All(part => int.TryParse(part, out _)), "whole numbers joined by ','"),
        };
        return reads ? null : $"GameInfo key '{key}' holds '{data}', which is not {expected}.";
    }

    private static GameInfo Listed(IReadOnlyDictionary<int, GameInfo> settings, int key, Form form) =>
        Forms.TryGetValue(key, out var listed) && listed == form
            ? settings[key]
            : throw new InvalidOperationException($"GameInfo key {key} is read as {form} without being checked at loading.");
}
