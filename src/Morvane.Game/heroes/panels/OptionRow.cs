/*
 * Draws one option slot as filled, empty or closed. Each of the three public methods goes through
 * Dress, which resets the chip and both lock marks, and Show then turns on what a filled slot
 * needs. A row can therefore move between states in any order.
 */
namespace Morvane.Game;

/// <summary>One slot of an option set. Pressing it locks or unlocks its option.</summary>
public sealed class OptionRow : Button
{
    /// <summary>The low grades' colours are too dark for thin letters, so the line is written in a paler shade.</summary>
    private const float Paleness = 0.4f;

    private readonly ColorBox mGradeChip = new ColorBox(Theme.Well, radius: 8).Sized(44, 28).Dock(Align.Left, 9);
    private readonly Label mGrade = Kit.Text("", 17).Fill();
    private readonly Image mIcon = Kit.Icon("", 28).Dock(Align.Left, 64);
    private readonly Label mText = Kit.Text("", 17, Align.Left).Fill(100, 2, 48, 2);
    private readonly Image mUnlockedMark = Kit.Icon("UI/Icon/Unlock", 24).Tinted(Theme.FaintText).Dock(Align.Right, -14);
    private readonly Image mLockMark = Kit.Selection().Fill().With(Kit.Icon("UI/Icon/Lock", 28).Dock(Align.Right, -12));

    public OptionRow()
        : base(Sprites.Find("UI/Kit/Well")) => this.Across(0, 42).With(mGradeChip.With(mGrade), mIcon, mText, mUnlockedMark, mLockMark);

    public void Show(OptionSlot slot, PromotionOptionInfo option)
    {
        // The chip takes the grade's colour in full, while the text takes it mixed 40 percent
        // toward white.
        var color = EquipmentTexts.GradeColor(option.OptionLevel);
        var line = $"{Texts.Get($"PromotionOption_{option.OptionType}")} {HeroTexts.Percent(slot.Percent)}";
        // This has to come before the lines below, since Dress switches off the chip and the marks
        // that they set.
        Dress(Icons.Stat(option.OptionType), Texts.Colored(line, Color.Lerp(color, Color.White, Paleness)), isOpen: true);

        mGradeChip.Active = true;
        mGradeChip.Color = color;
        mGrade.Text = Texts.GradeName(option.OptionLevel);
        mLockMark.Active = slot.IsLocked;
        mUnlockedMark.Active = !slot.IsLocked;
    }

    /// <summary>
    /// An empty slot is open and keeps its presses, but has no option and so shows neither lock
    /// mark.
    /// </summary>
    public void ShowEmpty() => Dress("UI/Icon/Dice", Texts.Get("WarnningMsg_35"), isOpen: true);

    public void ShowClosed(int opensAt) => Dress("UI/Icon/Crown", Texts.Format("WarnningMsg_36", opensAt), isOpen: false);

    private void Dress(string icon, string text, bool isOpen)
    {
        mIcon.SetSprite(icon);
        mText.Text = text;
        // Without this reset, a row that showed an option before would keep its grade and lock
        // when it becomes empty or closed.
        mGradeChip.Active = mUnlockedMark.Active = mLockMark.Active = false;
        Interactable = isOpen;
        Opacity = isOpen ? 1 : 0.55f;
    }
}
