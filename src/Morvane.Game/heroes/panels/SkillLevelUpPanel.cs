/*
 * Compares a skill now with the same skill after its next step, using two Side cards, and shows
 * the price below. The constructor only lays out blank parts; Show writes all that depends on the
 * skill and can be called again after each level-up. Growth picks the wording and the button's
 * tone, while CanGrow decides between real figures and dashes. Handlers for LevelUp and Close come
 * from outside.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A skill before and after its next level-up, and the price. It lies over the lower half of the detail panel.</summary>
public sealed class SkillLevelUpPanel : Window
{
    private const string Dash = "-";

    private readonly Label mTitle = Kit.Title();
    private readonly Label mChange = Kit.Text("", 16, color: Theme.Gold).Across(62, 24, Theme.Margin);
    private readonly Side mBefore = new(Theme.Text);
    private readonly Side mAfter = new(Theme.Good);
    private readonly Amount mStones = new(size: 17);
    private readonly Amount mCoins = new(Icons.Coin, size: 17);
    private readonly Amount mStonesHeld = new(size: Theme.SmallSize);

    public SkillLevelUpPanel() => this.Fill(4, HeroDetailPanel.SheetTop, 4, 4).Carrying(new PopIn()).With(
        mTitle,
        Kit.Pill().Sized(104, 28).Dock(Align.TopRight, -12, 12).With(mStonesHeld.Dock(Align.Centre)),
        mChange,
        mBefore.At(16, 92),
        mAfter.Dock(Align.TopRight, -16, 92),
        Kit.Icon("UI/Icon/ArrowRight", 36).Tinted(Theme.Gold).Dock(Align.Top, 0, 168),
        Kit.Well().Across(296, 44, Theme.Margin).With(new Row(44, gap: 48).Dock(Align.Centre).With(mStones, mCoins)),
        new Row(Theme.ButtonHeight, gap: 12).Dock(Align.Bottom, 0, -20).With(Close, LevelUp));

    public TextButton LevelUp { get; } = Kit.Button(Tone.Confirm, width: 220);
    public TextButton Close { get; } = Kit.Button(Tone.Neutral, Texts.Get("Close"));

    public void Show(SkillProgress skill, int stonesHeld)
    {
        // The last arm takes TopLevel, where nothing is left to buy. A promotion uses one text key
        // for both the title and the line below it.
        var (title, change, action, tone) = skill.Growth switch
        {
            SkillGrowth.LevelUp => ("Quest1_9", "SkillLeveDamage", "LevelUp", Tone.Confirm),
            SkillGrowth.Promotion => ("Quest2_4", "Quest2_4", "Enhance", Tone.Promote),
            _ => ("Quest1_9", "MaxLev", "MaxLev", Tone.Muted),
        };
        mTitle.Text = Texts.Get(title);
        mChange.Text = Texts.Get(change);
        LevelUp.Text = Texts.Get(action);
        LevelUp.Tone = tone;

        // Two level counts are in play: ShownLevel runs on through promotions and is for reading,
        // while the effect needs the level within the chart row, which starts at 0.
        mBefore.Show(skill.Current, skill.ShownLevel, HeroTexts.SkillEffect(skill.Current, skill.Row.SkillLevel));
        // ShownLevel + 1 also holds for a promotion. A first skill with MaxLevel 10 is promoted
        // from level 9, shown as 10; its successor starts at level 0 with 10 levels before it,
        // shown as 11.
        if (skill.CanGrow)
            mAfter.Show(skill.Next, skill.ShownLevel + 1, HeroTexts.SkillEffect(skill.Next, skill.NextLevel));
        else
            mAfter.Show(skill.Current, skill.ShownLevel, Dash);

        // The stone is the current skill's even for a promotion, although the amount then comes
        // from the next skill's row. The caller must pass stonesHeld for this same item.
        mStones.Icon.Sprite = mStonesHeld.Icon.Sprite = Sprites.Find(Icons.Item(skill.Current.LevStoneItemNo));
        // At the top level Next is still the current skill, so Stones and Coins would give a price
        // for a level that can't be bought; the dash hides it.
        mStones.Text = skill.CanGrow ? $"{skill.Stones}" : Dash;
        mCoins.Text = skill.CanGrow ? FormatNumber(skill.Coins) : Dash;
        mStonesHeld.Text = FormatInteger(stonesHeld);
    }

    private sealed class Side : Image
    {
        private readonly Image mIcon = Kit.Icon("", 80).Dock(Align.Top, 0, 14);
        private readonly Label mLevel;
        private readonly Label mEffect = Kit.Text("", 14, color: Theme.SoftText).Across(126, 60, margin: 12);

        public Side(Color levelColor)
            : base("UI/Kit/Raised")
        {
            mLevel = Kit.Text("", 20, color: levelColor).Across(98, 28);
            this.Sized(228, 196).With(mIcon, mLevel, mEffect);
        }

        public void Show(SkillInfo skill, int level, string effect)
        {
            // The picture goes by hero and promotion, so both sides ask for the same one unless
            // the step is a promotion.
            mIcon.SetSprite(HeroSprites.Skill(skill.HeroNo, skill.Promotion));
            (mLevel.Text, mEffect.Text) = ($"Lv.{level}", effect);
        }
    }
}
