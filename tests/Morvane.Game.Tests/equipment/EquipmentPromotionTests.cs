/*
 * Covers promotion, where one piece rises a grade by consuming five free pieces of the same grade.
 * Tests set up an inventory with Own, promote one piece through its panel or a whole grade through
 * PromoteAll, and compare the saved list, order included. Levels of the risen and the consumed
 * pieces come back as stones, so the choice of spares can also be read from the stone count.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class EquipmentPromotionTests : EquipmentTest
{
    [Theory, MemberData(nameof(BothKinds))]
    public void AHeldPieceRisesOnTheFiveCheapestSpares(bool treasures)
    {
        // Spares are taken by lowest level: the four plain pieces and then the one at level 1. The
        // level 2 piece is one too many, Marina's is held, and the C piece has another grade.
        Piece kept = new(GRADE_D, 3, Ember, Line: 2, Failures: 1), levelled = new(GRADE_D, 1, Line: 4);
        Piece[] spared = [new(GRADE_D, 2), new(GRADE_D, Holder: Marina), new(GRADE_C)];
        Own(treasures, [kept, .. spared, levelled, .. Plain(GRADE_D, 4)]);
        var (stones, damage) = (Stones, OnField(Ember).mDamage);
        var list = Open();
        var panel = OpenPromotion(list);
        // The list behind the promotion panel must not react while it is open.
        Assert.False(Player.CanReach(list.Piece.Equip) || Player.CanReach(list.Close));

        Player.Tap(panel.Promote);
        Answer(yes: false);
        Assert.Equal(9, Saved.Count);

        Player.Tap(panel.Promote);
        AssertGains(0, 0, () => Answer(yes: true));
        // The risen piece keeps its holder, line and failures and loses only its level.
        Assert.Equal([kept with { Grade = GRADE_C, Level = 0 }, .. spared], Saved);
        Assert.Equal(stones + StonesIn(kept) + StonesIn(levelled), Stones);
        // The new grade is a fresh find in the collection, with no level reached yet.
        Assert.Equal((1, 0), (SavedGain(GRADE_C, line: 2)?.Gain, SavedGain(GRADE_C, line: 2)?.TopLevel));
        Assert.True(OnField(Ember).mDamage > damage);
        Assert.Equal(1, QuestCount(treasures));
        Player.AssertSees(treasures ? "WarnningMsg_11" : "WarnningMsg_87");

        // The panel has gone on to the next grade, for which there is one spare.
        Assert.True(Player.Sees("(1/ 5)"));
        Player.Tap(panel.Promote);
        // One spare is too few, so nothing is consumed.
        Assert.Equal(4, Saved.Count);
    }

    [Theory, MemberData(nameof(BothKinds))]
    public void ReachingTheTopGradeClosesThePanelForGood(bool treasures)
    {
        // Six is the exact minimum: one to rise and five to consume. Such plain pieces are
        // promoted without a question.
        Own(treasures, [.. Plain(GRADE_SS, 6)]);
        var list = Open();
        Player.Tap(OpenPromotion(list).Promote);
        Assert.Equal([new(GRADE_SSS)], Saved);
        Player.AssertSees(treasures ? "WarnningMsg_86" : "WarnningMsg_84");

        // The panel has closed by itself, or this tap could not reach the list. A piece of the top
        // grade must not open it again.
        Player.Tap(list.Piece.Promote);
        Assert.False(Player.Sees<EquipmentPromotionPanel>());
        Player.AssertSees(treasures ? "WarnningMsg_85" : "WarnningMsg_83");
    }

    [Theory, MemberData(nameof(BothKinds))]
    public void PromoteAllKeepsTheHighestLevelsAndStaysWithinItsGrade(bool treasures)
    {
        // Thirteen B pieces are free, enough for two groups of six. Levels 7 and 5 rise, the nine
        // plain pieces and the level 1 piece are consumed, and the level 3 piece is left over.
        Piece second = new(GRADE_B, 5, Line: 1), first = new(GRADE_B, 7, Line: 2), leftOver = new(GRADE_B, 3), cheap = new(GRADE_B, 1);
        Piece[] untouched = [leftOver, new(GRADE_B, Holder: Marina), .. Plain(GRADE_A, 5)];
        Own(treasures, [second, first, .. untouched, cheap, .. Plain(GRADE_B, 9)]);
        var stones = Stones;
        var panel = Open();

        Player.Tap(panel.PromoteAll[GRADE_B]);
        Answer(yes: true);

        // The two new A pieces join five others, enough for another promotion, yet the run stops
        // at the grade that was asked for.
        Assert.Equal([new(GRADE_A, Line: 1), new(GRADE_A, Line: 2), .. untouched], Saved);
        Assert.Equal(stones + StonesIn(first) + StonesIn(second) + StonesIn(cheap), Stones);
        Assert.Equal(2, QuestCount(treasures));
        Assert.Equal(9, panel.List.Pieces.Count);
        Assert.True(panel.List.ScrollTo(0).Selection.Active);
    }

    [Fact]
    public void PromoteAllLeavesFiveSparesAlone()
    {
        // Held pieces do not count towards a group here, so five free ones are one short of six.
        Piece[] pieces = [new(GRADE_D, Holder: Ember), .. Plain(GRADE_D, 5)];
        Own(treasures: false, pieces);
        Player.Tap(Open().PromoteAll[GRADE_D]);
        Answer(yes: true);
        Assert.Equal(pieces, Saved);
        Player.AssertSees("WarnningMsg_19");
    }

    private static IEnumerable<Piece> Plain(int grade, int count) => Enumerable.Repeat(new Piece(grade), count);

    /// <summary>
    /// Gives null when the quest has no saved row, which fails the comparison instead of passing as
    /// zero.
    /// </summary>
    private int? QuestCount(bool treasures) =>
        Player.Saved.Find<QuestData>(treasures ? QUEST_REPEAT_TREASURE_PROMOTION : QUEST_REPEAT_WEAPON_PROMOTION)?.Count;

    private EquipmentPromotionPanel OpenPromotion(EquipmentPanel list)
    {
        Player.Tap(list.Piece.Promote);
        return Player.Find<EquipmentPromotionPanel>();
    }
}
