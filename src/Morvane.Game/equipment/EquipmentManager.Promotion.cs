namespace Morvane.Game;

// Merging pieces into one of the next grade.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    private EquipmentPromotionPanel PromotionPanel { get; } = new EquipmentPromotionPanel().Hidden();

    protected void OpenPromotionPanel()
    {
        if (ShowPromotionOf(Selected))
            PromotionPanel.Active = true;
        else
            Toast.Show(Texts.Get(kind.TopGradeKey));
    }

    protected void ClosePromotionPanel()
    {
        PromotionPanel.Active = false;
    }

    /// <summary>Fills the panel, unless the piece can rise no further.</summary>
    private bool ShowPromotionOf(TPiece piece)
    {
        if (TargetOf(piece) is not { } target)
            return false;

        var materials = Merges.MaterialsFor(piece, SparesOf(GradeOf(piece)));
        PromotionPanel.ShowPieces(InfoOf(piece), piece.Level, target);
        PromotionPanel.ShowStats(CurveOf(piece.ChartNo).StatsAt(piece.Level), CurveOf(target.ChartNo).StatsAt(0));
        PromotionPanel.ShowMaterials([.. materials.Select(material => (InfoOf(material), material.Level))]);
        PromotionPanel.Promote.SetClick(() => RequestPromotion(piece, target, materials));
        return true;
    }

    private void RequestPromotion(TPiece piece, TInfo target, List<TPiece> materials)
    {
        if (materials.Count < Merges.MaterialCount)
            Toast.Show(Texts.Get("WarnningMsg_8"));
        else if (materials.Append(piece).Any(merged => merged.Level > 0))
            showNotiPromotionMaterialLev(piece, target, materials);
        else
            Promote(piece, target, materials);
    }

    private void showNotiPromotionMaterialLev(TPiece piece, TInfo target, List<TPiece> materials) =>
        Ask($"{Texts.Get("WarnningMsg_9")}\n{Texts.Get("WarnningMsg_10")}", () => Promote(piece, target, materials));

    private void Promote(TPiece piece, TInfo target, List<TPiece> materials)
    {
        mPlayerDB.RunInTransaction(() => Merge(piece, target, materials));
        BuildList(target.Type);
        Select(piece.No);
        if (!IsFree(piece))
            RefreshHolder(piece.HeroNo);
        mQuestMgr.updateDoingQuestPanel(kind.PromotionGoal);
        Celebrate(piece);
    }

    /// <summary>Unlike a level-up, a promotion never turns the hero's detail to another hero.</summary>
    private void RefreshHolder(int heroNo)
    {
        RefreshHero(heroNo);
        if (mHeroMgr.mCurOpenHero == heroNo)
            mHeroMgr.onClickDetailHero(heroNo);
    }

    /// <summary>Goes on to the piece's next promotion, or back to the list once it has the top grade.</summary>
    private void Celebrate(TPiece piece)
    {
        if (ShowPromotionOf(piece))
        {
            PromotionPanel.Motion.Cheer();
            Toast.Show(Texts.Get(kind.PromotedKey), SuccessColor);
        }
        else
        {
            ClosePromotionPanel();
            DetailPanel.Piece.Motion.Cheer();
            Toast.Show(Texts.Get(kind.PromotedToTopKey), SuccessColor);
        }
    }

    /// <summary>Uses up the materials to raise a piece by a grade. It keeps its number, its holder and its failures.</summary>
    private void Merge(TPiece piece, TInfo target, List<TPiece> materials)
    {
        Refund(materials.Append(piece));
        foreach (var material in materials)
        {
            mPlayerDB.Delete(material);
            mPieces.Remove(material.No);
        }

        piece.ChartNo = target.ChartNo;
        piece.Level = 0;
        mPlayerDB.Update(piece);
        Discover(target.ChartNo);
        foreach (var quest in kind.PromotionQuests)
            mQuestMgr.updateQuestCount(quest, 1);
    }

    /// <summary>The listed pieces of a grade that no hero holds, whatever their line.</summary>
    private IEnumerable<TPiece> SparesOf(int grade) => mListed.Where(piece => IsFree(piece) && GradeOf(piece) == grade);

    private TInfo? TargetOf(TPiece piece)
    {
        var info = InfoOf(piece);
        if (info.Grade >= GameValues.GRADE_MAX)
            return null;

        var target = NextGradeOf(info.Type, info.Type2, info.Grade);
        if (target is null)
            Log.Error($"after {kind.Prefix.ToLowerInvariant()} info error");
        return target;
    }
}
