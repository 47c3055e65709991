namespace Morvane.Game;

/// <summary>One slot of an option set. Pressing it locks or unlocks its option.</summary>
public sealed class OptionRow : Button
{
    private readonly Label mGrade = Kit.Text("", Theme.HeadingSize).Fill(8, 0, 444, 0);
    private readonly Image mStat = Kit.Icon("", 28).Dock(Align.Left, 64);
    private readonly Label mText = Kit.Text("", 16, Align.Left).Fill(100, 2, 48, 2);
    private readonly Image mLockMark = Kit.Selection().Fill().With(Kit.Icon("UI/Icon/Lock", 28).Dock(Align.Right, -12));

    // A dark ground, on which every grade's colour can be read.
    public OptionRow()
        : base(Sprites.Find("UI/Kit/Well")) => this.Across(0, 42).With(mGrade, mStat, mText, mLockMark);

    public void Show(OptionSlot slot, PromotionOptionInfo option)
    {
        var color = GameValues.PROMOTINO_COLOR[option.OptionLevel];
        Dress(isOpen: true, isFilled: true);
        mGrade.Text = EquipmentText.Grade(option.OptionLevel);
        mText.Text = $"{color}{Texts.Get($"PromotionOption_{option.OptionType}")} {HeroTexts.Percent(slot.Percent)}</color>";
        mStat.SetSprite($"UI/Property/Property_{option.OptionType}");
        mLockMark.Active = slot.IsLocked;
    }

    public void ShowEmpty()
    {
        Dress(isOpen: true, isFilled: false);
        mText.Text = Texts.Get("WarnningMsg_35");
    }

    public void ShowClosed(int opensAt)
    {
        Dress(isOpen: false, isFilled: false);
        mText.Text = Texts.Format("WarnningMsg_36", opensAt);
    }

    private void Dress(bool isOpen, bool isFilled)
    {
        Interactable = isOpen;
        mGrade.Active = mStat.Active = mLockMark.Active = isFilled;
        Opacity = isOpen ? 1 : 0.5f;
    }
}
