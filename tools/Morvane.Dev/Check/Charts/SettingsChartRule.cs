/*
 * Checks the settings chart in two stages, first that the values can be read as numbers and then
 * that they make sense together. The second stage converts the values without asking, so Check
 * returns early if the first one found something. Settings that hold lists are left out of the
 * first stage, and those numbered above GAMEINFO_EQUIPUP_ENTRANCE are not parsed there either.
 */
using static Morvane.Game.GameValues;
using static Morvane.Game.ListText;

namespace Morvane.Dev;

/// <summary>The settings parse as their readers expect, and give curves that the game can run on.</summary>
internal sealed class SettingsChartRule : ChartRule
{
    private const int FirstExponentialLevel = 650;
    private const int MostExtraDeckSlots = 8;

    private static readonly int[] Reals = [GAMEINFO_HEALTH, GAMEINFO_LEVELUP_INIT, GAMEINFO_LEVELUP_INTERVAL, GAMEINFO_GAME_SPEED];
    private static readonly int[] Lists = [GAMEINFO_CHAT_BAN_USERS, GAMEINFO_HERO_UNLOCK_LEVEL];

    protected override void Check()
    {
        var settings = Rows(Charts.GameInfo).ToDictionary(setting => setting.No);
        // Require reports a bad setting while Count runs. Count visits all of them, so each bad
        // one is reported, whereas Any would stop at the first.
        var unreadable = settings.Values
            .Where(setting => setting.No <= GAMEINFO_EQUIPUP_ENTRANCE && !Lists.Contains(setting.No))
            .Count(setting => !Require(Parses(setting), setting, Reals.Contains(setting.No) ? "be a number" : "be a whole number"));
        if (unreadable > 0)
            return;

        Require(
            settings[GAMEINFO_LEVELUP_INIT].AsFloat() >= 1 && settings[GAMEINFO_LEVELUP_INTERVAL].AsFloat() >= 0,
            settings[GAMEINFO_LEVELUP_INIT],
            "make every level need some experience");
        // Compares the health on both sides of the change of formula: if level 649 has 1,000,
        // level 650 must lie between 950 and 1,100, so that difficulty does not jump.
        Require(
            Health(FirstExponentialLevel) / Health(FirstExponentialLevel - 1) is > 0.95 and < 1.1,
            settings[GAMEINFO_ENEMY_PARAM1],
            $"join the health curve at level {FirstExponentialLevel}");

        var slots = settings[GAMEINFO_HERO_UNLOCK_LEVEL];
        // The pattern needs at least four entries with 24 as the first, and the second part sets
        // the upper limit of eight.
        Require(
            Ints(slots.Data) is [24, _, _, _, ..] and { Length: <= MostExtraDeckSlots } levels && Ascends(levels),
            slots,
            $"list 4 to {MostExtraDeckSlots} ascending levels, beginning with 24");

        // GAMEINFO_ENEMY_PARAM2 is stored in ten-thousandths, so 10,500 would stand for 1.05.
        double Health(int level) => MakeValueByLevel3_5(
            level,
            settings[GAMEINFO_ENEMY_HEALTH_FIRST].AsInt(),
            settings[GAMEINFO_ENEMY_HEALTH_INTERVAL].AsInt(),
            settings[GAMEINFO_ENEMY_PARAM1].AsInt(),
            settings[GAMEINFO_ENEMY_PARAM2].AsInt() / 10_000f);
    }

    private static bool Parses(GameInfo setting) =>
        Reals.Contains(setting.No) ? float.TryParse(setting.Data, out _) : int.TryParse(setting.Data, out _);
}
