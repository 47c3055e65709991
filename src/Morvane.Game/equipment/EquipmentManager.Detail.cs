namespace Morvane.Game;

// The panel on which a hero's piece is chosen.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    /// <summary>The listed pieces. A level changes a card in place, so they keep the order of the last build.</summary>
    private List<TPiece> mListed = [];

    private int mChangeHeroNo = None;
    private int mChangeType = None;

    protected EquipmentPanel DetailPanel { get; } = new EquipmentPanel().Hidden();

    /// <summary>The piece that the panel shows, and that its buttons work on.</summary>
    public int mSelectedNo { get; protected set; } = None;

    private TPiece Selected => mPieces[mSelectedNo];

    /// <summary>Shows what the hero would be with the selected piece in place of the one held.</summary>
    protected abstract void Compare(int heroNo, int type, int heldNo, int selectedNo);

    /// <summary>Opens the pieces of a type for a hero, on the piece held or else the best.</summary>
    protected void OpenDetailPanel(int heroNo, int heldNo, int type)
    {
        (mChangeHeroNo, mChangeType) = (heroNo, type);
        BuildList(type);
        if (mListed.Count == 0)
        {
            Toast.Show(Texts.Get(kind.NoneOwnedKey));
            return;
        }

        DetailPanel.ShowHero(mHeroMgr.getHeroesDataByHeroNo(heroNo), mHeroMgr.Comparison);
        Select(heldNo < 0 ? mListed[0].No : heldNo);
        DetailPanel.Title.Text = kind.TypeName(type);
        DetailPanel.BookDot.Active = IsRewardWaiting(None);
        DetailPanel.Active = true;
    }

    protected virtual void CloseDetailPanel() => DetailPanel.Active = false;

    protected void OnClickClose()
    {
        CloseDetailPanel();
    }

    protected void BuildList(int type)
    {
        mListed = [.. RankedPiecesOf(type)];
        DetailPanel.List.Show(mListed, chartNo => Chart[chartNo]);
    }

    private void BindDetailPanel()
    {
        DetailPanel.Close.SetClick(OnClickClose);
        DetailPanel.List.Chosen += no =>
        {
            Select(no);
        };
        DetailPanel.Piece.Equip.Sounding(GameValues.EFFECT_HERO_EQUIP).SetClick(OnClickEquip);
        DetailPanel.Piece.LevelUp.SetClick(() => OpenLevelUpPanel(mSelectedNo));
        DetailPanel.Piece.Promote.SetClick(OpenPromotionPanel);
        DetailPanel.Book.SetClick(() => OpenBook(mChangeType));
        foreach (var (grade, button) in DetailPanel.PromoteAll.Index())
            button.SetClick(() => showNotiBeforeAllPromotion(mChangeType, grade));
    }

    /// <summary>Shows a piece, and brings the list's cards up to date with their levels and holders.</summary>
    private void Select(int no)
    {
        mSelectedNo = no;
        var piece = Selected;
        DetailPanel.List.Refresh(selectedNo: no);
        var stats = CurveOf(piece.ChartNo).StatsAt(piece.Level);
        DetailPanel.Piece.Show(InfoOf(piece), piece.Level, stats, isHeld: piece.HeroNo == mChangeHeroNo);
        Compare(mChangeHeroNo, mChangeType, HeldInSlot(mChangeHeroNo, mChangeType)?.No ?? None, no);
    }

    private void OnClickEquip()
    {
        // Equipping can finish a mission, whereupon the tutorial closes the panel and its selection is gone.
        var piece = Selected;
        ToggleEquip(mChangeHeroNo, piece);
        Select(piece.No);
    }
}
