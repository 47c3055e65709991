/*
 * Starts the game and then serves as its shared access point. OnStart picks the language, prepares
 * the player data, loads the charts, starts purchases and adverts, and only then opens the main
 * scene. After that OnUpdate polls the services, while other code reaches texts, charts and player
 * values through instance.
 */
using System.Text.Json;

namespace Morvane.Game;

/// <summary>The language, the back-end session and everything else that outlives a scene.</summary>
public sealed partial class PermManager : Component
{
    /// <summary>
    /// Null until OnStart has loaded it; until then getLanguageString answers with an empty text.
    /// </summary>
    private Lang? langData;

    public static PermManager instance => Live<PermManager>();

    public bool mIsDebug { get; set; }
    public bool mIsVersionChecker { get; set; }
    public int mLanguageSet { get; set; } = GameValues.LANGUAGE_ENGLISH;
    public List<PostData> mPostDataList { get; } = [];
    public RankItem myRankData { get; set; } = new();
    public RankItem myWeekRankData { get; set; } = new();

    public string getLanguageString(string name) => langData?.getString(name) ?? "";
    public void updatePlayerDataInt(int no, long val) => DataService.Player.SetPlayerInt(no, val);
    public void updatePlayerDataStr(int no, string val) => DataService.Player.SetPlayerText(no, val);
    public string GetNickName() => "Aster";
    public DateTime getCurrentDateTime() => Time.DeviceNow;
    public DateTime getCurrentDateTimeServer() => Time.DeviceNow;
    public bool isDeviceStateNormal() => true;
    public void checkCommonErrorCase(Morvane.Services.Answer answer) { }
    public void onOpenErrorMenu(int func) { }
    public void RefreshTokenCoroutine() { }
    public void SaveCloud() { }
    public void testUpdatePlayerData2() { }
    public void SetIsShowNotification() { }
    public void SetQuitApplication() => Runtime.Quit();
    public bool loadPostList() => true;
    public List<UPostChartItem>? ReceivePostItem(int postType, string postIndate) => null;
    public void GetRankTop50ByUuid() { }
    public void GetWeekRankTop50ByUuid() { }
    public void GetMyWeekRank() { }
    public bool UpdateScore2(int score, int datetime, int lev) => true;
    public bool UpdateWeekScore2(int score, int datetime, int lev) => true;
    public void UseCoupon(string couponStr) { }
    public void setPushNoti(int isOn) { }

    /// <summary>
    /// Asks the back-end first and falls back to the chart shipped in the package. Null means that
    /// neither has it, so callers must check.
    /// </summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>>? GetChartList(int chartNo)
    {
        if (MorvaneGame.Services.Backend.GetChart(chartNo).TryGet(out var rows))
            return rows;

        // A number missing from Charts.All makes First throw, though only once the back-end has
        // given no rows.
        var file = Path.Combine(Runtime.Platform.PackageFolder, "charts", Charts.All.First(chart => chart.Number == chartNo).Name + ".json");
        // Values in the file must be JSON strings or null; a bare number fails to deserialise.
        return File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, string>[]>(File.ReadAllText(file)) : null;
    }

    protected override void OnStart()
    {
        // Any other system language falls back to English.
        var language = Runtime.Platform.SystemLanguage switch
        {
            "ko" => GameValues.LANGUAGE_KOREAN,
            "vi" => GameValues.LANGUAGE_VIETNAM,
            "th" => GameValues.LANGUAGE_THAILAND,
            _ => GameValues.LANGUAGE_ENGLISH,
        };
        langData = Lang.Load(language);
        // A language numbered above English keeps its own texts in langData but is reported here
        // as English.
        mLanguageSet = Math.Min(language, GameValues.LANGUAGE_ENGLISH);
        DBManager.instance.initPlayerData();
        // Finds the chart loaders by name, so one whose name stops ending in "InfoChartList" is
        // silently left out. A loader must be public and take no parameters, and must not rely on
        // another having run, since reflection promises no order.
        foreach (var loader in typeof(DBManager).GetMethods().Where(method => method.Name.EndsWith("InfoChartList")))
            loader.Invoke(DBManager.instance, null);
        IAPManager.instance.initIAP();
        AdmobManager.instance.InitServices();
        // Comes last, so that the scene finds texts, player data and charts in place.
        Runtime.LoadScene(new MainScene());
    }

    protected override void OnUpdate() => MorvaneGame.Services.Poll();
}
