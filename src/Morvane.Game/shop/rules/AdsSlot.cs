using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One of the shop's four offers that an advert pays for. Its player-data row holds its rest and today's uses left.</summary>
/// <param name="No">A SUMMON_ADS_ value.</param>
/// <param name="AdsId">What it asks the advert wrapper for.</param>
/// <param name="Cards">How many it deals.</param>
/// <param name="DailyUses">As many as the daily reset gives.</param>
/// <param name="RestSeconds">Between two uses, while adverts are not removed.</param>
public sealed record AdsSlot(int No, int AdsId, int Cards, int DailyUses, int RestSeconds)
{
    /// <summary>By their numbers.</summary>
    public static IReadOnlyList<AdsSlot> All { get; } =
    [
        new(SUMMON_ADS_HERO, ADS_ID_SUMMON_HERO, Cards: 11, SUMMON_ADS_HERO_COUNT, SHOP_ADS_OTHERS_TIME),
        new(SUMMON_ADS_TREASURE, ADS_ID_SUMMON_TREASURE, Cards: 11, SUMMON_ADS_TREASURE_COUNT, SHOP_ADS_OTHERS_TIME),
        new(SUMMON_ADS_CRYSTAL, ADS_ID_SUMMON_CRYTAL, Cards: 1, SUMMON_ADS_CRYSTAL_COUNT, SHOP_ADS_CRYSTAL_TIME),
        new(SUMMON_ADS_WEAPON, ADS_ID_SUMMON_WEAPON, Cards: 3, SUMMON_ADS_WEAPON_COUNT, SHOP_ADS_OTHERS_TIME),
    ];

    /// <summary>The seconds until it can be used again. Never below 0.</summary>
    public int Rest
    {
        get => MainGameManager.instance.getPlayerDataInteger(Key);
        set => MainGameManager.instance.setPlayerDataInteger(Key, Math.Max(0, value));
    }

    public long UsesLeft
    {
        get => long.TryParse(MainGameManager.instance.getPlayerDataString(Key), out var uses) ? uses : 0;
        set => MainGameManager.instance.setPlayerDataString(Key, $"{value}");
    }

    private int Key => PLAYER_ADS_HERO + No;
}
