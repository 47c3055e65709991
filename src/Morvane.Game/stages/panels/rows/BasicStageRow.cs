/*
 * Shows a basic stage as locked, open or running; ShowStage hides Enter for a locked one, and Show
 * sets the rest.
 */
namespace Morvane.Game;

/// <summary>A basic stage with its first drop.</summary>
public sealed class BasicStageRow : StageRow
{
    private readonly Image mRunningMark = Kit.Selection();

    public BasicStageRow()
    {
        Title.Width = 176;
        Detail.Text = Texts.Get("Detail");
        Enter.Text = Texts.Get("Enter");
        Lock.Reason.Text = Texts.Get("NotClearMsg");
        this.With(Title, DropLine, Detail, Enter, Lock, Portrait, Attribute, mRunningMark);
    }

    public Label DropLine { get; } = SecondLine(width: 208, height: 32);
    public TextButton Detail { get; } = DetailButton();
    public LockOverlay Lock { get; } = new();

    public void Show(BasicStageInfo stage, bool isLocked, bool isRunning)
    {
        ShowStage(StageNames.Of(GameValues.BASIC_STAGE_CATEGORY, stage.StageNo), stage, stage.StageType, isLocked);
        (Lock.Active, Detail.Active) = (isLocked, !isLocked);
        // What follows matters to an open stage alone, so a locked one needs no drop at all.
        if (isLocked)
            return;

        // An open stage needs at least one drop, or the index throws. A Chance of 250 in 10,000
        // shows as 2.50%.
        var drop = StageDrop.Of(stage)[0];
        DropLine.Text = $"{Texts.ItemName(drop.ItemNo)} {Texts.Get("DropProbability")} {drop.Percent:F2}%";
        (Enter.Interactable, mRunningMark.Active) = (!isRunning, isRunning);
    }
}
