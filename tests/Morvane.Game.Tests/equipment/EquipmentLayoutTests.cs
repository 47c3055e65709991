/*
 * Fixes the position of important controls in the equipment panels, because a child inserted
 * before one of them shifts its index and breaks its path.
 */
namespace Morvane.Game.Tests;

public sealed class EquipmentLayoutTests : EquipmentTest
{
    [Fact]
    public void ThePanelsKeepTheirChildPaths()
    {
        Own(treasures: false, new Piece(GameValues.GRADE_D));
        var (levelUp, promotion, book) = (new EquipmentLevelUpPanel(), new EquipmentPromotionPanel(), new CollectionBook(["Wand", "Bow"]));
        // Rows exist only once a tab is shown, so one is requested here to have an entry to
        // locate.
        var entry = book.ShowTab(0, "", entryCount: 1)[0];
        var question = new QuestionDialog("");

        AssertPaths(question, ("0/1", question.Yes), ("0/2", question.No));
        AssertPaths(levelUp, ("1/0/4", levelUp.Reset), ("3/2", levelUp.LevelUp), ("5", levelUp.Close));
        AssertPaths(promotion, ("3/1", promotion.Promote));
        AssertPaths(book, ("1/3", book.Page.Claim), ("2/0/0/0", entry), ("3/1/1", book.Tabs[1].Dot), ("4", book.Close));
        AssertPaths(entry, ("0", entry.Button), ("2", entry.Selection), ("3", entry.Grade), ("4", entry.Dot), ("5", entry.Level));
    }

    /// <summary>
    /// Follows each number as a child index, starting at the root: "3/1/1" is child 3, then its
    /// child 1, then that one's child 1. The node found must be the very same object, not an equal
    /// one.
    /// </summary>
    private static void AssertPaths(Node root, params (string Path, Node Element)[] layout)
    {
        foreach (var (path, element) in layout)
            Assert.Same(element, path.Split('/').Aggregate(root, (node, position) => node.Children[int.Parse(position)]));
    }
}
