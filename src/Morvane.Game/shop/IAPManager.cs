using Morvane.Services;

namespace Morvane.Game;

/// <summary>
/// The player's purchase records at the back-end. A product that was taken is pending until it is claimed from the inbox, and
/// received from then on. No money is involved.
/// </summary>
public sealed class IAPManager : Component
{
    private const string IAPTableName = "IAPItems";
    private const string IAPColumnName = "GoogleProductID";
    private const string IAPColumn2Name = "Receive";
    private const string IAPColumn3Name = "PurchaseTime";
    private const string Pending = "N";
    private const string Received = "Y";

    /// <summary>The place among the one-time products of the one that removes adverts.</summary>
    private const int RemoveAdsPosition = 1;

    /// <summary>Only shown: a post stays until it is claimed.</summary>
    private const int PostDays = 7;

    private readonly List<string> NonConsumable_ProductID = [];
    private readonly Dictionary<string, InAppItemInfo> mInAppItemInfos = [];
    private readonly OrderedDictionary<string, PurchaseRecord> mIAPList = [];
    private readonly OrderedDictionary<string, PurchaseRecord> mAlreadyIAPList = [];

    /// <summary>An insert failed since the last read. Only its answer may have been lost.</summary>
    private bool mMayLackRecord;

    public static IAPManager instance => Live<IAPManager>();

    private static TableClient Tables => MorvaneGame.Services.Backend.Tables;

    /// <summary>Builds the table of the products that have an id.</summary>
    public bool initIAP()
    {
        var products = DBManager.instance.InAppItemInfoList.Values;
        foreach (var product in products.Where(product => !string.IsNullOrEmpty(product.GoogleProductID)))
        {
            if (mInAppItemInfos.TryAdd(product.GoogleProductID, product) && RepeatLimits.IsOneTime(product))
                NonConsumable_ProductID.Add(product.GoogleProductID);
        }

        return true;
    }

    /// <summary>Reads all the player's records. When that fails, what is known of them stays.</summary>
    public bool GetIAPurchase()
    {
        var answer = Tables.ReadAll(IAPTableName);
        if (!Succeeded(answer))
            return false;

        mIAPList.Clear();
        mAlreadyIAPList.Clear();
        mMayLackRecord = false;
        PermManager.instance.Trace($"userData.Count {answer.Value.Length}");

        var undelivered = OpenClaims.All;
        foreach (var row in answer.Value)
        {
            var record = new PurchaseRecord(row[IAPColumnName].Text, ClockText.Parse(row[IAPColumn3Name].Text) ?? default);
            var isDelivered = row[IAPColumn2Name].Text == Received && !undelivered.Contains(row.Id);
            (isDelivered ? mAlreadyIAPList : mIAPList)[row.Id] = record;
            PermManager.instance.Trace($"{row.Id} {row[IAPColumn2Name]} {record}");
        }

        return true;
    }

    /// <summary>Records a product as pending; false when the back-end did not take the record.</summary>
    public bool InsertIAPurchase(string pid)
    {
        if (mMayLackRecord && !IsStillOffered(pid))
            return false;

        var now = QuestManager.instance.getCurDateTime();
        var columns = new Columns { [IAPColumnName] = pid, [IAPColumn2Name] = Pending, [IAPColumn3Name] = ClockText.Of(now) };
        var answer = Tables.Insert(IAPTableName, columns);
        mMayLackRecord = !answer.IsSuccess;
        if (!Succeeded(answer))
            return false;

        // Noted here first, so that it is pending even if the records cannot be read again.
        mIAPList.Insert(0, answer.Value, new PurchaseRecord(pid, now));
        GetIAPurchase();
        ShowRecords();
        return true;
    }

    /// <summary>Takes the free package.</summary>
    public void ProcessPurchase(string pid)
    {
        if (!PermManager.instance.isDeviceStateNormal() || !NonConsumable_ProductID.Contains(pid) || !InsertIAPurchase(pid))
            return;

        PermManager.instance.SaveCloud();
        Toast.Show(Texts.Get("IAPFree"));
    }

    /// <summary>Marks a record as received at the back-end. Here it stays pending until <see cref="removeIAPData"/>.</summary>
    public bool UpdateIAPurchase(string inDate, string pid)
    {
        OpenClaims.Open(inDate);
        return Succeeded(Tables.Update(IAPTableName, inDate, new Columns { [IAPColumnName] = pid, [IAPColumn2Name] = Received }));
    }

    /// <summary>Moves a record to the received ones. To be called in the transaction that delivers its goods.</summary>
    public void removeIAPData(string inDate)
    {
        OpenClaims.Settle(inDate);
        if (mIAPList.Remove(inDate, out var record))
            mAlreadyIAPList[inDate] = record;
    }

    public IReadOnlyDictionary<string, PurchaseRecord> getIAPList() => mIAPList;

    public IReadOnlyDictionary<string, PurchaseRecord> getAlreadyIAPList() => mAlreadyIAPList;

    /// <summary>A post for each pending record. One whose product has left the chart waits unseen for its return.</summary>
    public List<PostData> getIapPostDataList() =>
    [
        .. mIAPList.Where(pending => mInAppItemInfos.ContainsKey(pending.Value.GoogleProductID))
            .Select(pending => PostOf(pending.Key, pending.Value)),
    ];

    /// <summary>Whether a product's repeat limit allows taking it now.</summary>
    public bool isPossibleRepeat(string pid)
    {
        var purchases = mIAPList.Values.Concat(mAlreadyIAPList.Values).Where(record => record.GoogleProductID == pid);
        var now = QuestManager.instance.getCurDateTime();
        return getInAppItemInfoByProductId(pid) is { } product &&
            RepeatLimits.Allow(product.RepeatType, [.. purchases.Select(record => record.PurchaseTime)], now);
    }

    public InAppItemInfo? getInAppItemInfoByProductId(string pid) => mInAppItemInfos.GetValueOrDefault(pid);

    /// <summary>Whether the product that removes adverts has been received.</summary>
    public bool GetRemoveAds() =>
        NonConsumable_ProductID.ElementAtOrDefault(RemoveAdsPosition) is { } pid &&
        mAlreadyIAPList.Values.Any(record => record.GoogleProductID == pid);

    private static bool Succeeded(Answer answer)
    {
        if (!answer.IsSuccess)
        {
            PermManager.instance.Trace($"{IAPTableName}: {answer}");
            PermManager.instance.checkCommonErrorCase(answer);
        }

        return answer.IsSuccess;
    }

    private static void ShowRecords()
    {
        MainGameManager.instance.updateUpsideUI0();
        ShopManager.instance.updatePackagesContent();
    }

    /// <summary>Asks the back-end, so that a package whose record did arrive is not taken a second time.</summary>
    private bool IsStillOffered(string pid)
    {
        if (!GetIAPurchase())
            return false;

        ShowRecords();
        return isPossibleRepeat(pid);
    }

    private PostData PostOf(string inDate, PurchaseRecord record) => new()
    {
        title = Texts.Get(record.GoogleProductID),
        content = record.GoogleProductID,
        expirationDate = record.PurchaseTime.AddDays(PostDays),
        inDate = inDate,
        items =
        [
            .. ProductReward.AllOf(mInAppItemInfos[record.GoogleProductID])
                .Select(reward => new UPostChartItem("", reward.Name, reward.Amount, 0)),
        ],
    };
}
