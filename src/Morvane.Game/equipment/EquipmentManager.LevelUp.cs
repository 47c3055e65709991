/*
 * Runs one piece's level-up from panel to database. Opening builds the panel and binds its buttons
 * to that piece; a press checks the level, coins and stones, then rolls. Either outcome pays and
 * saves the piece in one transaction, and refreshes the panel only afterwards. The panel field is
 * null while closed, and refreshes then do nothing.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Trying for a piece's next level.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    private static readonly Color FailureColor = new(1, 0.36f, 0.36f);

    private EquipmentLevelUpPanel? mLevUpPanel;

    private static int StonesHeld => mItemMgr.getItemDataCount(ITEM_EQUIPUP_STONE);

    /// <summary>
    /// A call while the panel is open is ignored, even for another piece: the buttons stay bound to
    /// the first.
    /// </summary>
    protected void OpenLevelUpPanel(int no)
    {
        if (mLevUpPanel is not null)
            return;

        var piece = mPieces[no];
        mLevUpPanel = MainScene.instance.Canvas.Add(new EquipmentLevelUpPanel());
        mLevUpPanel.Close.SetClick(CloseLevelUpPanel);
        mLevUpPanel.LevelUp.SetClick(() => TryLevelUp(piece));
        mLevUpPanel.Reset.SetClick(() => onReturnEquipStone(piece));
        updateLevUpPanel(piece);
    }

    protected void CloseLevelUpPanel()
    {
        mLevUpPanel?.Destroy();
        mLevUpPanel = null;
    }

    private void updateLevUpPanel(TPiece piece) => mLevUpPanel?.Show(piece, InfoOf(piece), CurveOf(piece.ChartNo), StonesHeld);

    /// <summary>
    /// Null terms end the try before anything is compared or paid. The roll must fall below the
    /// chance: at 30, a 29 succeeds and a 30 fails.
    /// </summary>
    private void TryLevelUp(TPiece piece)
    {
        if (CurveOf(piece.ChartNo).TryFrom(piece.Level, piece.FailCount) is not { } terms)
            Toast.Show(Texts.Get("WarnningMsg_5"));
        else if (MainGameManager.instance.Coin < terms.Coins)
            Toast.Show(Texts.Get("WarnningMsg_3"));
        else if (StonesHeld < terms.Stones)
            Toast.Show(Texts.ItemName(ITEM_EQUIPUP_STONE) + Texts.Get("WarnningMsg_4"));
        else if (Rng.Range(0, 100) < terms.Chance)
            Succeed(piece, terms);
        else
            Fail(piece, terms);
    }

    private void Succeed(TPiece piece, LevelUpTry terms)
    {
        Toast.Show(Texts.Get("WarnningMsg_2"), SuccessColor);
        Sfx.Play(EFFECT_HERO_LEVUP);
        mPlayerDB.RunInTransaction(() =>
        {
            Pay(terms);
            piece.Level++;
            piece.FailCount = 0;
            mPlayerDB.Update(piece);
            // The collection is summed again only when RaiseTopLevel returns true.
            if (RaiseTopLevel(Discover(piece.ChartNo), piece.Level))
                SumCollection();
        });

        Select(piece.No);
        if (!IsFree(piece))
            RefreshAndShowHero(piece.HeroNo);
        mQuestMgr.updateDoingQuestPanel(kind.LevelUpGoal);
        updateLevUpPanel(piece);
        mLevUpPanel?.Motion.Cheer();
    }

    /// <summary>
    /// The payment is taken and the level stays; the raised failure count goes into the terms of
    /// the next try.
    /// </summary>
    private void Fail(TPiece piece, LevelUpTry terms)
    {
        Toast.Show(Texts.Get("WarnningMsg_1"), FailureColor);
        mPlayerDB.RunInTransaction(() =>
        {
            Pay(terms);
            piece.FailCount++;
            mPlayerDB.Update(piece);
        });
        updateLevUpPanel(piece);
        mLevUpPanel?.Motion.Shake();
    }

    /// <summary>
    /// Call this inside the transaction that saves the piece, as both outcomes do.
    /// </summary>
    private static void Pay(LevelUpTry terms)
    {
        // Coins are otherwise written once a second; these belong in one commit with what they bought.
        MainGameManager.instance.Coin -= terms.Coins;
        MainGameManager.instance.updatePlayerData(PLAYER_COIN);
        mItemMgr.onUseItem(ITEM_EQUIPUP_STONE, terms.Stones);
    }
}
