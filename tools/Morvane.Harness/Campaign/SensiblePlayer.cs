namespace Morvane.Harness;

/// <summary>
/// Plays as someone would who knows the game and gives it an hour a day: through its controls, watching its adverts, and never
/// taking a crystal pack or a package.
/// </summary>
internal sealed partial class SensiblePlayer
{
    /// <summary>So many dungeon stages of each kind are climbed before the menus get their turn again.</summary>
    private const int ClimbsPerRound = 3;

    /// <summary>Between two rounds of the menus. It is long enough for a run of the basic stage.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(100);

    /// <summary>Keys are spent once the day's growth has been bought.</summary>
    private static readonly TimeSpan TimeBeforeKeys = TimeSpan.FromMinutes(15);

    private static readonly TimeSpan LongestDungeon = TimeSpan.FromMinutes(4);

    private readonly Hands mHands;
    private readonly Collecting mCollecting;
    private readonly Summoning mSummoning;
    private readonly Training mTraining;
    private readonly Crafting mCrafting;
    private readonly Studying mStudying;
    private readonly Rerolling mRerolling;
    private readonly Outfitting mOutfitting;
    private readonly Deploying mDeploying;
    private readonly BossHunting mBosses;
    private readonly Delving mDelving;
    private DateTime mEnd;

    public SensiblePlayer(Player player)
    {
        mHands = new Hands(player);
        mCollecting = new Collecting(mHands);
        mSummoning = new Summoning(mHands);
        mTraining = new Training(mHands);
        mCrafting = new Crafting(mHands);
        mStudying = new Studying(mHands, mCrafting);
        mRerolling = new Rerolling(mHands);
        mOutfitting = new Outfitting(mHands);
        mDeploying = new Deploying(mHands);
        mBosses = new BossHunting(mHands);
        mDelving = new Delving(mHands);
    }

    private bool HasTime => mHands.Now < mEnd;

    private bool HasTimeForDungeon => mHands.Now + LongestDungeon < mEnd;

    /// <summary>Plays the game that has just been opened, until the time is up.</summary>
    public void PlayUntil(DateTime end)
    {
        var keyTime = mHands.Now + TimeBeforeKeys;
        mEnd = end;
        mCollecting.TakeLoginReward();
        FollowTutorial();
        InTurn(mCollecting.StartBuffs, mCollecting.TakeOffers, mCollecting.ReadMail, mCrafting.SortOutBag);
        while (HasTime && mHands.Now < keyTime)
            PlayRound();

        InTurn(SpendKeys, mCrafting.SortOutBag);
        while (HasTime)
            PlayRound();
    }

    private void PlayRound() => InTurn(Collect, DoMissions, Shop, Grow, DoMissions, Fight, DoMissions, () => Idle(Rest));

    private void Collect() => InTurn(mCollecting.StartBuffs, mCollecting.TakeOffers, mCollecting.ClaimQuests, mOutfitting.ClaimBookRewards);

    private void Shop() => InTurn(mSummoning.WatchAdverts, mSummoning.SpendCrystals, mSummoning.SpendMilePoints);

    private void Grow() => InTurn(
        mTraining.UseCards, mTraining.SpendTraitPoints, () => mDeploying.FieldTeam(),
        () => mOutfitting.Equip(), mOutfitting.MergeSpares, () => mOutfitting.Equip(), mOutfitting.Enhance,
        mStudying.LevelSkills, mTraining.LevelTeam, mRerolling.ImproveOptions);

    private void Fight()
    {
        mBosses.Hunt(mEnd);
        for (var climbs = 0; climbs < ClimbsPerRound && HasTimeForDungeon && mDelving.Climb();)
            climbs++;
        if (HasTimeForDungeon)
            mDelving.SweepGrowth();
    }

    private void SpendKeys()
    {
        foreach (var category in Delving.Plundered.Where(_ => HasTimeForDungeon))
            mDelving.Plunder(category);
        if (HasTimeForDungeon)
            mDelving.FetchPromotionItems();
    }

    private void Idle(TimeSpan time)
    {
        var until = mHands.Now + time;
        mHands.GoToField();
        mHands.WaitWhile(() => HasTime && mHands.Now < until);
    }

    private void InTurn(params Action[] activities)
    {
        foreach (var activity in activities.TakeWhile(_ => HasTime))
            activity();
    }
}
