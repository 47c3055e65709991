namespace Morvane.Backend;

/// <summary>How a back-end is set up. <see cref="FileName"/> in its data folder overrides any of these.</summary>
public sealed record BackendConfig
{
    public const string FileName = "backend.json";

    private const string Crystals = "Reward_0";
    private static readonly ServiceConfig Client = new();

    /// <summary>The latest version in a new database; afterwards the operator sets it.</summary>
    public string FirstVersion { get; init; } = "7.0";

    /// <summary>The notice in a new database. Notices are shown in the chat, which only the Korean server set has.</summary>
    public OperatorNotice FirstNotice { get; init; } = new("모르베인에 오신 것을 환영합니다!", "영웅을 모으고 키워 전장을 지켜 주세요.");

    public string[] Tables { get; init; } =
        ["PlayerData", "IAPItems", "BestStageNo", "BestStageNoG", "WeeklyBestScore", "WeeklyBestScoreG"];

    public RankDefinition[] Ranks { get; init; } =
    [
        new(Client.StageRankId, "BestStageNo", "StageNo", "Level"),
        new(Client.StageRankIdGlobal, "BestStageNoG", "StageNo", "Level"),
        new(Client.WeeklyRankId, "WeeklyBestScore", "BestScore", "Date", new("주간 랭킹 보상", "지난주 랭킹 보상입니다. 축하합니다!")),
        new(Client.WeeklyRankIdGlobal, "WeeklyBestScoreG", "BestScore", "Date", new("Weekly Reward", "For last week's rank. Well fought!")),
    ];

    public RewardBand[] WeeklyRewards { get; init; } =
    [
        new(1, 1, new Gift(Crystals, 5000)),
        new(2, 2, new Gift(Crystals, 4000)),
        new(3, 3, new Gift(Crystals, 3000)),
        new(4, 10, new Gift(Crystals, 2000)),
        new(11, 50, new Gift(Crystals, 1000)),
        new(51, 100, new Gift(Crystals, 500)),
    ];

    /// <summary>The hour of Monday at which a week ends: inside the hours when the weekly dungeon is shut.</summary>
    public int WeekClosingHour { get; init; } = 4;

    /// <summary>The zone of that hour, such as "Asia/Seoul"; the machine's own when null.</summary>
    public string? TimeZone { get; init; }

    /// <summary>The rewards that the game can take from a post.</summary>
    public string[] MailItems { get; init; } = [Crystals, "Reward_1", "Item_0", "Item_1", "Item_9", "Item_20"];

    /// <summary>The rewards that the game can take from a coupon.</summary>
    public string[] CouponItems { get; init; } = [Crystals, "Reward_1", "Item_6", "Item_20", "Item_21", "Item_22"];

    public ChatConfig Chat { get; init; } = new();

    /// <summary>The most that one player may keep: rows and saved games. A month's play keeps about 160 KB.</summary>
    public long AccountStorageBytes { get; init; } = 16 << 20;

    /// <summary>How much of one account's game logs is kept: beyond it the oldest lines go. A score upload writes about 60 bytes.</summary>
    public long AccountLogBytes { get; init; } = 1 << 20;

    /// <summary>The name of the chart that each number serves.</summary>
    public Dictionary<int, string> Charts { get; init; } = new()
    {
        [64607] = "AdventureStageInfo",
        [74912] = "BasicStageInfo",
        [74914] = "BossStageInfo",
        [59760] = "CombItemInfo",
        [64605] = "DoingQuestInfo",
        [61411] = "GameInfo",
        [64604] = "GemstoneStageInfo",
        [69172] = "GoldStageInfo",
        [64603] = "GrowthStageInfo",
        [67325] = "HeroInfo",
        [67326] = "HeroProbInfo",
        [67327] = "InAppItemInfo",
        [64602] = "InfiniteStageInfo",
        [59752] = "ItemInfo",
        [64601] = "ItemStageInfo",
        [67328] = "MilePointInfo",
        [59748] = "PromotionOptionInfo",
        [59747] = "QuestInfo",
        [67329] = "SkillInfo",
        [59745] = "StatsInfo",
        [67330] = "SummonInfo",
        [69631] = "TreasureInfo",
        [59742] = "TreasureProbInfo",
        [69630] = "WeaponInfo",
        [67333] = "WeaponProbInfo",
    };

    /// <exception cref="ConfigException">The folder's settings file is at fault.</exception>
    public static BackendConfig Load(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        var config = ConfigFile.Load<BackendConfig>(file);
        return config.Fault() is { } fault ? throw new ConfigException($"{file} cannot be used: {fault}.") : config;
    }

    private string? Fault()
    {
        if (TimeZone is not null && !TimeZoneInfo.TryFindSystemTimeZoneById(TimeZone, out _))
            return $"the time zone {TimeZone} is unknown";
        if (WeekClosingHour is < 0 or > 23)
            return "weekClosingHour must be from 0 to 23";
        if (AccountStorageBytes < 1)
            return "accountStorageBytes must be at least 1";
        if (AccountLogBytes < 1)
            return "accountLogBytes must be at least 1";
        return Chat.FilteredWords.Any(string.IsNullOrEmpty) ? "a filtered word is empty" : null;
    }
}
