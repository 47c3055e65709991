namespace Morvane.Game;

// The back-end's small services: charts, notices, the game log and push registration.
public sealed partial class PermManager
{
    private const int NoticeLimit = 2;

    /// <summary>The operator's latest notices, read once while loading.</summary>
    public IReadOnlyList<NoticeItem> mNoticeList { get; private set; } = [];

    /// <summary>Downloads a chart's rows, each a map from column name to text; null when that fails.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>>? GetChartList(int chartNo)
    {
        var answer = Backend.GetChart(chartNo);
        if (answer.TryGet(out var rows))
            return rows;

        Log.Error($"{answer}");
        checkCommonErrorCase(answer);
        return null;
    }

    /// <summary>Always true: the game goes on without notices.</summary>
    public bool GetNoticeList()
    {
        var notices = Backend.ListNotices(NoticeLimit).TryGet(out var read) ? read : [];
        mNoticeList = [.. notices.Select(notice => new NoticeItem(notice.Title, notice.Content))];
        foreach (var notice in mNoticeList)
            Trace($"{notice}");
        return true;
    }

    public void InsertLog(string logType, string content) => Backend.WriteLog(logType, content, answer =>
    {
        Trace($"InsertLog - {answer}");
        checkCommonErrorCase(answer);
    });

    /// <param name="isOn">A SETTING_ value.</param>
    public void setPushNoti(int isOn)
    {
        if (isOn == GameValues.SETTING_ON)
            Backend.PutPushToken(Backend.DeviceToken, answer => Trace(answer.IsSuccess ? "push ON" : "push ON error"));
        else
            Backend.DeletePushToken(answer => Trace(answer.IsSuccess ? "push OFF" : "push OFF error"));
    }
}
