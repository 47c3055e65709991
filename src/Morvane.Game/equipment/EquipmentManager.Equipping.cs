namespace Morvane.Game;

// Who holds which piece.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    /// <summary>The few pieces that heroes hold. The battle asks for them often, and the pieces may number thousands.</summary>
    private List<TPiece> mHeld = [];

    protected IEnumerable<TPiece> HeldBy(int heroNo) => mHeld.Where(piece => piece.HeroNo == heroNo);

    /// <summary>1 once any piece is held: a mission's progress.</summary>
    protected int HeldCount() => Math.Min(mHeld.Count, 1);

    /// <summary>Of a hero's stored rows, those that the manager works with.</summary>
    protected List<TPiece> Known(IEnumerable<TPiece> stored) => [.. stored.Where(piece => mPieces.ContainsKey(piece.No))];

    /// <summary>Brings a hero on the field up to date with what it holds. Does nothing for <see cref="None"/>.</summary>
    protected abstract void RefreshHero(int heroNo);

    /// <summary>Gives a hero the best free piece of each type, unless it holds one as good. Other heroes keep theirs.</summary>
    protected void AutoEquip(int heroNo, IEnumerable<int> types) => mPlayerDB.RunInTransaction(() =>
    {
        foreach (var type in types)
        {
            var current = HeldInSlot(heroNo, type);
            var best = RankedPiecesOf(type).FirstOrDefault(IsFree);
            if (best is not null && (current is null || IsBetter(best, than: current)))
                ToggleEquip(heroNo, best);
        }
    });

    protected void AutoUnEquip(int heroNo)
    {
        var held = HeldBy(heroNo).ToList();
        if (held.Count == 0)
            return;

        mPlayerDB.RunInTransaction(() => held.ForEach(piece => SetHolder(piece, None)));
        RefreshAndShowHero(heroNo);
    }

    /// <summary>Takes the hero's own piece off; any other takes its place, whoever held it.</summary>
    protected virtual void ToggleEquip(int heroNo, TPiece piece)
    {
        var current = HeldInSlot(heroNo, InfoOf(piece).Type);
        var previousHolder = piece.HeroNo;
        mPlayerDB.RunInTransaction(() =>
        {
            if (current is not null)
                SetHolder(current, None);
            if (piece != current)
                SetHolder(piece, heroNo);
        });

        if (piece != current)
            mQuestMgr.updateDoingQuestPanel(kind.EquipGoal);
        if (previousHolder != heroNo)
            RefreshHero(previousHolder);
        RefreshAndShowHero(heroNo);
    }

    protected TPiece? HeldInSlot(int heroNo, int type) => HeldBy(heroNo).LastOrDefault(piece => InfoOf(piece).Type == type);

    private void RefreshAndShowHero(int heroNo)
    {
        RefreshHero(heroNo);
        mHeroMgr.onClickDetailHero(heroNo);
    }

    private bool IsBetter(TPiece piece, TPiece than) => (GradeOf(piece), piece.Level).CompareTo((GradeOf(than), than.Level)) > 0;

    private void SetHolder(TPiece piece, int heroNo)
    {
        piece.HeroNo = heroNo;
        mPlayerDB.Update(piece);
        IndexHeldPieces();
    }

    private void IndexHeldPieces() => mHeld = [.. mPieces.Values.Where(piece => !IsFree(piece))];
}
