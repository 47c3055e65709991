/*
 * Puts one mission of each type, every item and every guide text of one language into the widget
 * that shows it, and collects the text of each label that then overflows. The local Try runs one
 * such step and searches the panel after it; the single assertion at the end lists all misfits, so
 * that one long text does not hide the next.
 */
namespace Morvane.Game.Tests;

/// <summary>The gallery shows one text of each kind; these are all the others.</summary>
public sealed class InventoryTextTests
{
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("th")]
    public void EveryMissionItemAndGuideTextFitsItsBox(string language)
    {
        using var player = Player.New(new PlayerSetup { Language = language });
        var overflowing = new List<string>();

        foreach (var mission in DBManager.instance.DoingQuestInfoList.Values.DistinctBy(mission => mission.QuestType))
            Try(Screen.MissionBar, () => Screen.MissionBar.Show(mission, mission.QuestGoal));
        foreach (var item in DBManager.instance.ItemInfoList.Values)
            Try(Screen.Items.Detail, () => Screen.Items.Detail.ShowHeld(item));

        var box = player.Find<GuideTextBox>();
        var texts = Lang.Load(Languages.OfCode(language)).Strings;
        foreach (var (_, text) in texts.Where(entry => entry.Key.StartsWith("GuideContents_")))
            Try(box, () => box.Text = text);
        // Directions are measured inside the GuideContents_03 text and not alone, so the box has
        // to hold both together.
        foreach (var (_, directions) in texts.Where(entry => entry.Key.StartsWith("GuideDirections_")))
            Try(box, () => box.Text = Texts.Format("GuideContents_03", directions));

        Assert.True(overflowing.Count == 0, string.Join('\n', overflowing));

        void Try(Widget panel, Action show)
        {
            show();
            overflowing.AddRange(panel.Descendants().OfType<Label>().Where(label => label.Overflows).Select(label => label.Text));
        }
    }
}
