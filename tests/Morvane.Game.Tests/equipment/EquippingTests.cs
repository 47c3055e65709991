/*
 * Checks who holds which piece after taps in the equipment panel and on the hero's own buttons,
 * and what that does to attack, missions and the list. Most tests run once for wands and once for
 * hats through Own, then compare Holders, which lists the holder of each saved piece by its
 * position. Two work on other accounts: one lets the grown account equip a bare archer, the other
 * saves a piece that has no chart entry.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class EquippingTests : EquipmentTest
{
    private int[] Holders => [.. Saved.Select(piece => piece.Holder)];

    [Theory, MemberData(nameof(BothKinds))]
    public void APieceIsPutOnMovedBetweenHeroesAndTakenOff(bool treasures)
    {
        Own(treasures, new(GRADE_C), new(GRADE_S, Holder: Marina));
        // Ember starts bare and Marina armed, so these two values are the floor and the ceiling
        // for the comparisons below.
        var (bareEmber, armedMarina) = (OnField(Ember).mDamage, OnField(Marina).mDamage);
        var equip = Open().Piece.Equip;

        Player.SelectPiece(0);
        Player.Tap(equip);
        Assert.Equal([Ember, Marina], Holders);
        Assert.Equal(Texts.Get("UnEquip"), equip.Text);
        Assert.True(OnField(Ember).mDamage > bareEmber);
        Assert.Contains("Effect/10", Player.Sounds);

        // Marina wears piece 1, so the button offers to equip it although it is not free. The tap
        // moves it to Ember and frees piece 0 in the same step.
        Player.SelectPiece(1);
        Assert.Equal(Texts.Get("Equip"), equip.Text);
        Player.Tap(equip);
        Assert.Equal([Nobody, Ember], Holders);
        Assert.True(OnField(Marina).mDamage < armedMarina);
        // A hat leaves the wand in the hand alone, so with treasures both heroes stay at
        // WEAPON_NONE.
        Assert.Equal(treasures ? WEAPON_NONE : ChartNoOf(GRADE_S), (int)OnField(Ember).Set_weapon);
        Assert.Equal(WEAPON_NONE, (int)OnField(Marina).Set_weapon);

        Player.Tap(equip);
        Assert.Equal([Nobody, Nobody], Holders);
        Assert.Equal(bareEmber, OnField(Ember).mDamage);
    }

    [Theory]
    [InlineData(false, GRADE_A, 5, false)]
    [InlineData(false, GRADE_A, 6, true)]
    [InlineData(true, GRADE_S, 0, true)]
    [InlineData(true, GRADE_B, 9, false)]
    public void AutoEquipTakesOnlyABetterFreePiece(bool treasures, int grade, int level, bool swaps)
    {
        // Piece 0 is the candidate against Ember's grade A at level 5. Grade decides before level:
        // S at 0 wins, B at 9 loses, and an equal A at 5 changes nothing. Marina's SSS would beat
        // them all, but it is worn and must stay with her.
        Own(treasures, new(grade, level), new(GRADE_A, 5, Ember), new(GRADE_SSS, Holder: Marina));
        var detail = Player.OpenHero(Ember);

        Player.Tap(detail.AutoEquip);
        Assert.Equal(swaps ? [Ember, Nobody, Marina] : [Nobody, Ember, Marina], Holders);

        Player.Tap(detail.UnEquip);
        Assert.Equal([Nobody, Nobody, Marina], Holders);
    }

    [Fact]
    public void AutoEquipFillsEverySlotAndKeepsToTheClass()
    {
        const int UnequippedArcher = 11;
        Begin();
        Player.Tap(Player.OpenHero(UnequippedArcher).AutoEquip);

        var weapon = Assert.Single(Player.Saved.GetWeaponDataByHeroNo(UnequippedArcher));
        Assert.Equal(WEAPON_TYPE_BOW, DBManager.instance.WeaponInfoList[weapon.WeaponNo].Type);
        var worn = Player.Saved.GetTreasureDataByHeroNo(UnequippedArcher);
        Assert.Equal([0, 1, 2, 3, 4], worn.Select(piece => DBManager.instance.TreasureInfoList[piece.TreasureNo].Type).Order());
    }

    [Theory, MemberData(nameof(BothKinds))]
    public void ASlotWithoutPiecesSaysSoAndStaysClosed(bool treasures)
    {
        Own(treasures);
        Assert.False(Open().Active);
        Player.AssertSees(treasures ? "WarnningMsg_78" : "WarnningMsg_77");
    }

    [Theory]
    [InlineData(false, DOING_QUEST_HERO_WEAPON)]
    [InlineData(false, DOING_QUEST_WEAPON_UP)]
    [InlineData(false, DOING_QUEST_WEAPON_PROMOTION)]
    [InlineData(true, DOING_QUEST_HERO_TREASURE)]
    [InlineData(true, DOING_QUEST_TREASURE_UP)]
    [InlineData(true, DOING_QUEST_TREASURE_PROMOTION)]
    public void TheMissionBarHearsOfIt(bool treasures, int goal)
    {
        Own(treasures, [.. Enumerable.Repeat(new Piece(GRADE_D), 6)]);
        // The mission is looked up by its goal, so the test does not depend on its number in the
        // chart.
        var mission = DBManager.instance.DoingQuestInfoList.First(row => row.Value.QuestType == goal);
        Account.setPlayerDataInteger(PLAYER_DOING_QUEST_NO, mission.Key);
        ComeBack();
        Assert.True(Player.Sees("(0/1)"));

        var view = Open().Piece;
        if (goal is DOING_QUEST_HERO_WEAPON or DOING_QUEST_HERO_TREASURE)
        {
            Player.Tap(view.Equip);
        }
        else
        {
            var button = goal is DOING_QUEST_WEAPON_UP or DOING_QUEST_TREASURE_UP ? view.LevelUp : view.Promote;
            Player.Tap(button);
            Player.Tap(button.Text);
        }

        Assert.True(Player.Sees("(1/1)"));
    }

    [Fact]
    public void ALongListIsRankedAndItsCardsFollowADrag()
    {
        // The pieces get numbers 0 to 299 for the plain ones, 300 for level 9 and 301 for grade C.
        // Grade ranks first, then level, then the lower number, which puts 299 at the very end.
        Own(treasures: false, [.. Enumerable.Repeat(new Piece(GRADE_D), 300), new(GRADE_D, 9), new(GRADE_C)]);
        var list = Open().List;
        Assert.Equal([301, 300, 0, 1], list.Pieces.Take(4).Select(piece => piece.No));

        // Thirty drags of 150 bring the end of the list into view, where the tap must hit piece
        // 299 and leave just one card marked.
        for (var drag = 0; drag < 30; drag++)
            Player.Drag(list, new(0, -150));
        Player.TapAt(list.CanvasBounds.TopLeft + new System.Numerics.Vector2(130, list.Height - 40));

        Assert.Equal(299, WeaponManager.instance.mSelectedNo);
        Assert.Single(Player.FindAll<EquipmentCard>(card => card.Selection.Active));
    }

    [Fact]
    public void ASavedPieceThatTheChartLacksIsLeftAlone()
    {
        const int Unknown = 999;
        Own(treasures: true, new Piece(GRADE_D, Holder: Ember, Line: Unknown));
        Player.OpenHero(Ember);
        TreasureManager.instance.addTreasure(0);

        // The rows are read directly, because Saved would look up chart number 999, which has no
        // entry. The new piece takes number 1 and is the only one listed.
        Assert.Equal([(0, Unknown), (1, 0)], Player.Saved.GetTreasureData().Select(piece => (piece.No, piece.TreasureNo)));
        Assert.Equal(1, Assert.Single(Open().List.Pieces).No);
    }
}
