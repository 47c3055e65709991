/*
 * Builds every display a stage header may need once, then switches them on and off by stage
 * category. ShowDisplaysOf picks the bars, icon, counter and button for the category, and
 * ShowStage fills in the name and icons. ShowTime, ShowRunReward and ShowGems then update the
 * figures while the stage runs, and ResetCounters sets the counters back to zero. The bars and
 * buttons are public, so callers set the kill and remain bars and attach clicks themselves.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The header of the running stage: its name, its bars, and below them the boss button or what the run has gathered.</summary>
public sealed class StagePlate : Widget
{
    private const float PlateWidth = 280;
    private const float PlateHeight = 64;
    private const float BarTop = 36;
    private const float BarHeight = 18;

    private readonly Image mTypeIcon = Kit.Icon(size: 26).At(13, 7);
    private readonly Image mAttributeIcon = Kit.Icon(size: 26).Dock(Align.TopRight, -13, 7);
    private readonly Widget mLimitBars = new Widget().Fill();
    private readonly Image mRemainIcon = Kit.Icon(size: 24);
    private readonly Amount mRunReward = new(size: Theme.HeadingSize - 2);
    private readonly Widget mRunCounter;
    private readonly Widget mGemCounter;
    /// <summary>
    /// Indexed by lane. The gem item numbers must be consecutive from ITEM_GEM_FIRE, since each
    /// lane's icon comes from that number plus the lane.
    /// </summary>
    private readonly Amount[] mGems =
        [.. Enumerable.Range(ITEM_GEM_FIRE, MainSpawnManager.GemLanes).Select(GemCount)];

    /// <summary>
    /// Starts at -1, which no clamped time can equal, so that the first ShowTime writes its text
    /// even at 0 seconds.
    /// </summary>
    private int mSecondsShown = -1;

    public StagePlate()
    {
        // Each icon follows its bar so that it lies over the bar's left end: the clock spans 12 to
        // 36, and the time bar starts at 26.
        mLimitBars.With(
            TimeBar.At(26, BarTop), Kit.Icon("UI/Icon/Clock", 24).At(12, BarTop - 3),
            RemainBar.At(156, BarTop), mRemainIcon.At(142, BarTop - 3));
        mRunCounter = Counter(mRunReward);
        mGemCounter = Counter(new Row(height: 28, gap: 6).With(mGems));
        // ExitButton gets no place here; ShowDisplaysOf docks it, because its place depends on the
        // counters.
        this.Fill().With(
            Kit.Plate().Sized(PlateWidth, PlateHeight).Dock(Align.Top).With(
                mTypeIcon, Title.Across(5, 30, margin: 44), mAttributeIcon, KillBar.At(14, BarTop), mLimitBars, ListButton.Fill()),
            BossButton.Dock(Align.Top, 0, PlateHeight + 4), ExitButton, mRunCounter, mGemCounter);
    }

    public Label Title { get; } = Kit.Text(size: 20);

    /// <summary>Covers the plate during a basic stage, and opens the stage list.</summary>
    public Button ListButton { get; } = new Button().With(Kit.Icon("UI/Kit/Chevron", 16).Dock(Align.TopRight, -44, 13));

    public TextButton BossButton { get; } = Kit.Button(Tone.Danger, width: 92, height: 36);

    /// <summary>Gives up a boss or a dungeon.</summary>
    public TextButton ExitButton { get; } = Kit.Button(Tone.Danger, width: 72, height: 36);

    public Bar KillBar { get; } = new(Tone.Gold, PlateWidth - 28, BarHeight);

    public Bar TimeBar { get; } = new(Tone.Neutral, 110, BarHeight);

    /// <summary>Enemies, a boss's health or lives, as the category has it.</summary>
    public Bar RemainBar { get; } = new(Tone.Danger, 110, BarHeight);

    public void ShowStage(string name, int stageType, int attribute)
    {
        Title.Text = name;
        mTypeIcon.SetSprite($"UI/Stage/StageType_{stageType}");
        ShowAttribute(attribute);
    }

    public void ShowAttribute(int attribute) => mAttributeIcon.SetSprite(Icons.Attribute(attribute));

    public void ShowDisplaysOf(int category)
    {
        var isBasic = category == BASIC_STAGE_CATEGORY;
        ListButton.Active = BossButton.Active = KillBar.Active = isBasic;
        mLimitBars.Active = !isBasic;
        mGemCounter.Active = category == GEMSTONE_STAGE_CATEGORY;
        mRemainIcon.SetSprite(category switch
        {
            BOSS_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY or EQUIPUP_STAGE_CATEGORY => "UI/Icon/Boss",
            GOLD_STAGE_CATEGORY => "UI/Icon/Heart",
            _ => "UI/Icon/Skull",
        });
        // Null for gemstone stages too, whose gems have a counter of their own, and for categories
        // that gather nothing to show.
        var counter = CounterOf(category);
        mRunCounter.Active = counter is not null;
        if (counter is var (icon, color))
            (mRunReward.Icon.Sprite, mRunReward.Label.Color) = (Sprites.Find(icon), color);
        // Must come after both counters are switched, since it reads them: the button moves to the
        // right when a counter takes the left, and is centred otherwise.
        ExitButton.Dock(mRunCounter.Active || mGemCounter.Active ? Align.TopRight : Align.Top, 0, PlateHeight + 4).Active = !isBasic;
    }

    public void ShowTime(double secondsLeft, int limit)
    {
        // The bar moves on every call, while the text below changes only with the whole second.
        // The division is in double, so an integer limit loses no fraction.
        TimeBar.Value = (float)(secondsLeft / limit);
        // Truncates, so 59.9 shows as 59, and the last second shows as 0; time overrun stays at 0.
        var seconds = Math.Max((int)secondsLeft, 0);
        if (seconds == mSecondsShown)
            return;
        mSecondsShown = seconds;
        TimeBar.Label.Text = ClockText.Countdown(seconds);
    }

    public void ShowRunReward(long amount) => mRunReward.Text = $"{amount:#,0}";

    public void ShowGems(int lane, int count) => mGems[lane].Text = $"{count}";

    public void ResetCounters()
    {
        foreach (var counter in mGems.Append(mRunReward))
            counter.Text = "0";
    }

    private static Amount GemCount(int itemNo) => new(Icons.Item(itemNo), size: Theme.SmallSize);

    private static (string Icon, Color Color)? CounterOf(int category) => category switch
    {
        INFINITE_STAGE_CATEGORY => ("UI/Quest/QuestType_0", Color.Bytes(255, 77, 255)),
        GROWTH_STAGE_CATEGORY => ("UI/Quest/QuestType_2", Color.Bytes(209, 82, 255)),
        GOLD_STAGE_CATEGORY => ("UI/Quest/QuestType_1", Color.Bytes(255, 247, 25)),
        EQUIPUP_STAGE_CATEGORY => (Icons.Item(ITEM_EQUIPUP_STONE), Theme.Text),
        _ => null,
    };

    private static Image Counter(Widget content) => Kit.Pill().At(4, PlateHeight + 5, 212, 32).With(content.Dock(Align.Centre));
}
