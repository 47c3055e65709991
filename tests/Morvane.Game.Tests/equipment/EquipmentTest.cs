/*
 * Puts a chosen set of wands or hats into the save, so that one test body can run for both kinds
 * of equipment. Own has to come first: it records the kind in mIsTreasure and passes the rows to
 * Begin, and the chart lookups, the saved rows and the opened panel all follow that flag. Saved
 * reads the rows anew at each call, so a test can compare them before and after a tap.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>Two wizards on the field, who own only the wands or the hats that a test gives them.</summary>
public abstract class EquipmentTest : MainSceneTest
{
    protected const int Ember = 0;
    protected const int Marina = 3;
    protected const int Nobody = -1;

    private bool mIsTreasure;

    public static TheoryData<bool> BothKinds => [false, true];

    protected static int Stones => Held(ITEM_EQUIPUP_STONE);

    /// <summary>What the file holds, by running number.</summary>
    protected List<Piece> Saved => [.. SavedRows.Select(row => Piece.Of(row, InfoOf(row.ChartNo)))];

    private IEnumerable<IEquipmentData> SavedRows => mIsTreasure ? Player.Saved.GetTreasureData() : Player.Saved.GetWeaponData();

    protected void Own(bool treasures, params Piece[] pieces)
    {
        mIsTreasure = treasures;
        Begin(saved =>
        {
            Store<WeaponData, WeaponGain>(saved, treasures ? [] : pieces);
            Store<TreasureData, TreasureGain>(saved, treasures ? pieces : []);
        });
    }

    protected EquipmentPanel Open(int heroNo = Ember) => Player.OpenEquipment(heroNo, mIsTreasure ? TREASURE_TYPE_HAT : null);

    protected int ChartNoOf(int grade, int line = 0) => grade * (mIsTreasure ? 30 : 6) + line;

    protected IEquipmentInfo InfoOf(int chartNo) =>
        mIsTreasure ? DBManager.instance.TreasureInfoList[chartNo] : DBManager.instance.WeaponInfoList[chartNo];

    protected IEquipmentGain? SavedGain(int grade, int line = 0) => mIsTreasure
        ? Player.Saved.getTreasureGainByTreasureNo(ChartNoOf(grade, line))
        : Player.Saved.getWeaponGainByWeaponNo(ChartNoOf(grade, line));

    /// <summary>The stones that the levels of a piece cost.</summary>
    protected int StonesIn(Piece piece) => ListText.Ints(InfoOf(ChartNoOf(piece.Grade, piece.Line)).LevupStone)[..piece.Level].Sum();

    protected static MagicianController OnField(int heroNo) =>
        Heroes.FindPlacedHero(heroNo) ?? throw new InvalidOperationException($"Hero {heroNo} is not on the field.");

    protected void Answer(bool yes)
    {
        var question = Player.Find<QuestionDialog>();
        Player.Tap(yes ? question.Yes : question.No);
        Assert.False(Player.Sees<QuestionDialog>());
    }

    /// <summary>
    /// Fixes later draws between two bounds at one number, until the runtime gets another Random.
    /// </summary>
    protected void Roll(int percent) => Player.Runtime.Random = new LoadedDie(percent);

    private void Store<TPiece, TGain>(DataService saved, Piece[] pieces)
        where TPiece : class, IEquipmentData, new()
        where TGain : class, IEquipmentGain, new()
    {
        // The running number is the index among the arguments, which is how tests name a piece.
        var rows = pieces.Select((piece, no) => new TPiece
        {
            No = no,
            ChartNo = ChartNoOf(piece.Grade, piece.Line),
            Level = piece.Level,
            HeroNo = piece.Holder,
            FailCount = piece.Failures,
        }).ToList();
        saved.ReplaceTable(rows);
        // Pieces alike share one gain row: levels 2 and 5 of one chart number leave a single row
        // with TopLevel 5.
        saved.ReplaceTable(rows.GroupBy(row => row.ChartNo)
            .Select(alike => new TGain { ChartNo = alike.Key, Gain = 1, TopLevel = alike.Max(row => row.Level) }));
    }

    protected sealed record Piece(int Grade, int Level = 0, int Holder = Nobody, int Line = 0, int Failures = 0)
    {
        /// <summary>
        /// Grade and line come from the chart entry, so the chart number need not be taken apart.
        /// </summary>
        public static Piece Of(IEquipmentData row, IEquipmentInfo info) =>
            new(info.Grade, row.Level, row.HeroNo, info.Type2, row.FailCount);
    }

    private sealed class LoadedDie(int roll) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, hence the cap: a roll of 100 between 0 and 100
        /// gives 99.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(roll, minValue, maxValue - 1);
    }
}
