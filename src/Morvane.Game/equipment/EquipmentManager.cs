namespace Morvane.Game;

/// <summary>
/// The player's pieces of one kind of equipment, and all that can be done with them. Every change is written at once.
/// <see cref="WeaponManager"/> and <see cref="TreasureManager"/> add their own names for it.
/// </summary>
/// <typeparam name="TInfo">A chart row.</typeparam>
/// <typeparam name="TPiece">An owned piece.</typeparam>
/// <typeparam name="TGain">A chart row's entry in the collection.</typeparam>
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>(EquipmentKind kind) : Component
    where TInfo : class, IEquipmentInfo
    where TPiece : class, IEquipmentData, new()
    where TGain : class, IEquipmentGain, new()
{
    protected const int None = -1;

    private static readonly Color SuccessColor = new(0.36f, 0.96f, 1);

    private readonly OrderedDictionary<int, TPiece> mPieces = [];
    private readonly Dictionary<int, EquipmentCurve> mCurves = [];

    protected static HeroesManager mHeroMgr => HeroesManager.instance;

    protected DataService mPlayerDB { get; } = DataService.Player;

    protected abstract OrderedDictionary<int, TInfo> Chart { get; }

    private static ItemManager mItemMgr => ItemManager.instance;

    private static QuestManager mQuestMgr => QuestManager.instance;

    public void onInitialize()
    {
        foreach (var piece in ReadPieces().Where(piece => IsKnown(piece.ChartNo)))
            mPieces.Add(piece.No, piece);
        IndexHeldPieces();
        LoadCollection();
    }

    public void onPlayerSetup()
    {
        MainScene.instance.Panels.AddAll(DetailPanel, PromotionPanel);
        DetailPanel.AddComponent(new Covers(MainScene.instance.Screen.HeroList));
        BindDetailPanel();
        PromotionPanel.Close.SetClick(ClosePromotionPanel);
    }

    /// <summary>Every stored piece, in the order in which the manager keeps them.</summary>
    protected abstract IEnumerable<TPiece> ReadPieces();

    protected TPiece PieceOf(int no) => mPieces[no];

    protected EquipmentCurve CurveOf(int chartNo) =>
        mCurves.TryGetValue(chartNo, out var curve) ? curve : mCurves[chartNo] = new EquipmentCurve(Chart[chartNo]);

    /// <summary>The row that follows a grade in a line, or null.</summary>
    protected TInfo? NextGradeOf(int type, int line, int grade) =>
        Chart.Values.FirstOrDefault(info => info.Type == type && info.Type2 == line && info.Grade == grade + 1);

    /// <summary>1 once any piece has a level: a mission's progress.</summary>
    protected int LevelledCount() => mPieces.Values.Any(piece => piece.Level > 0) ? 1 : 0;

    protected void AddPiece(int chartNo) => mPlayerDB.RunInTransaction(() =>
    {
        var piece = new TPiece { No = mPlayerDB.Last<TPiece>()?.No + 1 ?? 0, ChartNo = chartNo, HeroNo = None };
        mPlayerDB.Insert(piece);
        mPieces.Add(piece.No, piece);
        Discover(chartNo);
    });

    private static bool IsFree(TPiece piece) => piece.HeroNo < 0;

    private TInfo InfoOf(TPiece piece) => Chart[piece.ChartNo];

    private int GradeOf(TPiece piece) => InfoOf(piece).Grade;

    private IEnumerable<TPiece> RankedPiecesOf(int type) => mPieces.Values.Where(piece => InfoOf(piece).Type == type).BestFirst(GradeOf);

    /// <summary>A stored row that this version's chart lacks is left alone in the file, for a version that knows it.</summary>
    private bool IsKnown(int chartNo)
    {
        var isKnown = Chart.ContainsKey(chartNo);
        if (!isKnown)
            Log.Warning($"{kind.Prefix} {chartNo} is saved but not in the chart.");
        return isKnown;
    }
}
