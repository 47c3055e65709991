namespace Morvane.Game;

// Promoting every spare piece of a grade at once.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    private void showNotiBeforeAllPromotion(int tType, int grade) =>
        Ask($"{Texts.Get("WarnningMsg_18")}\n{Texts.Get("WarnningMsg_10")}", () => PromoteAll(tType, grade));

    private void PromoteAll(int type, int grade)
    {
        TPiece? lastPromoted = null;
        mPlayerDB.RunInTransaction(() => lastPromoted = MergeAll(grade));
        if (lastPromoted is not null)
        {
            BuildList(type);
            Select(lastPromoted.No);
            DetailPanel.Piece.Motion.Cheer();
            mQuestMgr.updateDoingQuestPanel(kind.PromotionGoal);
        }

        Toast.Show(Texts.Get("WarnningMsg_19"));
    }

    /// <returns>The last piece promoted, if any was.</returns>
    private TPiece? MergeAll(int grade)
    {
        // The first to be kept is the one the player sees first, even if others have been levelled past it since.
        var spares = SparesOf(grade).ToList();
        TPiece? lastPromoted = null;
        foreach (var (kept, materials) in Merges.DealAll([.. spares.Take(1), .. spares.Skip(1).BestFirst(GradeOf)]))
        {
            if (TargetOf(kept) is not { } target)
                break;
            Merge(kept, target, materials);
            lastPromoted = kept;
        }

        return lastPromoted;
    }
}
