namespace Morvane.Game;

// What has been collected, and the stats that it gives.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    private const int RewardPending = 1;

    /// <summary>By chart number; sorted, so that the totals come out the same however the entries were gained.</summary>
    private readonly SortedDictionary<int, TGain> mGains = [];

    private readonly float[] mGainLevStats = new float[GameValues.STATS_ORIGIN_LEN];

    /// <summary>The percent of a stat that the collection gives to every hero.</summary>
    public float getEquipLevStatsByType(int stype) => mGainLevStats[stype];

    /// <summary>Whether a reward waits in the book under a type, or under any with <see cref="None"/>.</summary>
    protected bool IsRewardWaiting(int type) =>
        mGains.Values.Any(gain => gain.Gain != 0 && (type == None || Chart[gain.ChartNo].Type == type));

    protected TGain AddGain(int chartNo, int pending)
    {
        var gain = new TGain { ChartNo = chartNo, Gain = pending };
        mPlayerDB.Insert(gain);
        return mGains[chartNo] = gain;
    }

    /// <summary>A chart number's entry, which is made with its reward waiting when the number is first owned.</summary>
    private TGain Discover(int chartNo) => mGains.GetValueOrDefault(chartNo) ?? AddGain(chartNo, RewardPending);

    private void LoadCollection()
    {
        foreach (var gain in mPlayerDB.All<TGain>().Where(gain => IsKnown(gain.ChartNo)))
            mGains.Add(gain.ChartNo, gain);
        mPlayerDB.RunInTransaction(updateBadGainData);
        SumCollection();
    }

    /// <summary>Lifts the entries that lag behind a stored piece.</summary>
    private void updateBadGainData()
    {
        foreach (var piece in mPieces.Values)
        {
            if (mGains.TryGetValue(piece.ChartNo, out var gain))
                RaiseTopLevel(gain, piece.Level);
        }
    }

    private bool RaiseTopLevel(TGain gain, int level)
    {
        if (gain.TopLevel >= level)
            return false;

        gain.TopLevel = level;
        mPlayerDB.Update(gain);
        return true;
    }

    private void SumCollection()
    {
        Array.Clear(mGainLevStats);
        foreach (var gain in mGains.Values.Where(gain => gain.TopLevel > 0))
            mGainLevStats[Chart[gain.ChartNo].Type2] += CurveOf(gain.ChartNo).CollectionGain(gain.TopLevel);
    }
}
