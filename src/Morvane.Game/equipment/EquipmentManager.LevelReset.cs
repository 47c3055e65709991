namespace Morvane.Game;

// Taking back a piece's levels for its stones.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    private void onReturnEquipStone(TPiece piece)
    {
        if (!IsFree(piece))
            Toast.Show(Texts.Get("ImpossibleInit"));
        else if (piece.Level <= 0)
            Toast.Show(Texts.Get("NotUpEquip"));
        else
            showStoneConfirmPanel(piece);
    }

    private void showStoneConfirmPanel(TPiece piece) => Ask(Texts.Format("InitEquipLevel", RefundOf(piece)), () => getEquipStone(piece));

    /// <summary>Takes a piece back to level 0. Its failures stay, as does what it did for the collection.</summary>
    private void getEquipStone(TPiece piece)
    {
        mPlayerDB.RunInTransaction(() =>
        {
            Refund([piece]);
            piece.Level = 0;
            mPlayerDB.Update(piece);
        });
        Select(piece.No);
        updateLevUpPanel(piece);
    }

    private int RefundOf(TPiece piece) => CurveOf(piece.ChartNo).Refund(piece.Level);

    private void Refund(IEnumerable<TPiece> pieces)
    {
        if (pieces.Sum(RefundOf) is > 0 and var stones)
            mItemMgr.addNewItemData(GameValues.ITEM_EQUIPUP_STONE, stones);
    }
}
