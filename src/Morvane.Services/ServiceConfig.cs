namespace Morvane.Services;

/// <summary>The game's settings for its services. <see cref="FileName"/> in the data folder overrides any of them.</summary>
public sealed record ServiceConfig
{
    public const string FileName = "services.json";

    public string StageRankId { get; init; } = "stage";
    public string StageRankIdGlobal { get; init; } = "stage-global";
    public string WeeklyRankId { get; init; } = "weekly";
    public string WeeklyRankIdGlobal { get; init; } = "weekly-global";

    public string ChatGroup { get; init; } = "plaza";
    public string AdvertUnit { get; init; } = "rewarded";

    /// <summary>This and the other pages are web addresses, or names of files in the package's pages folder.</summary>
    public string StorePage { get; init; } = "store.html";

    public string CommunityPage { get; init; } = "community.html";
    public string PrivacyPage { get; init; } = "privacy-ko.html";
    public string PrivacyPageGlobal { get; init; } = "privacy.html";
    public string TermsPage { get; init; } = "terms-ko.html";
    public string TermsPageGlobal { get; init; } = "terms.html";

    /// <summary>A web app that answers a POST with the time as fourteen digits. Without one the back-end is asked.</summary>
    public Uri? TimeProbe { get; init; }

    /// <summary>Makes many steps of the game write to the log.</summary>
    public bool DebugLog { get; init; }

    /// <summary>The account of the debug login. None is shipped.</summary>
    public PasswordLogin? DebugAccount { get; init; }

    /// <summary>The settings of a data folder, with every page as an address that a browser opens.</summary>
    internal static ServiceConfig Load(string dataFolder, string packageFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        var config = ConfigFile.Load<ServiceConfig>(file);
        if (config.TimeProbe is { IsAbsoluteUri: false })
            throw new ConfigException($"{file} cannot be used: timeProbe is not a full web address.");

        string Address(string page) =>
            page.Contains("://") ? page : new Uri(Path.GetFullPath(Path.Combine(packageFolder, "pages", page))).AbsoluteUri;

        return config with
        {
            StorePage = Address(config.StorePage),
            CommunityPage = Address(config.CommunityPage),
            PrivacyPage = Address(config.PrivacyPage),
            PrivacyPageGlobal = Address(config.PrivacyPageGlobal),
            TermsPage = Address(config.TermsPage),
            TermsPageGlobal = Address(config.TermsPageGlobal),
        };
    }
}
