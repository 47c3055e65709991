using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Challenges boss after boss until one wins.</summary>
internal sealed class BossHunting(Hands hands)
{
    private readonly Setback mSetback = new(hands, patience: TimeSpan.FromMinutes(20));

    private static MainSpawnManager Battle => Stage;

    /// <param name="until">When the player stops watching, however the hunt goes.</param>
    public void Hunt(DateTime until)
    {
        if (BossesBeaten == LastStage || !mSetback.IsOvercome)
            return;

        Challenge(panel => panel.Continuous);
        hands.WaitWhile(() => Battle.mStageCategory == BOSS_STAGE_CATEGORY && hands.Now < until);
        mSetback.Suffer();
    }

    /// <summary>Fights a single boss, as a beginner does.</summary>
    public void Duel()
    {
        Challenge(panel => panel.Challenge);
        hands.WaitWhile(() => Battle.mStageCategory == BOSS_STAGE_CATEGORY);
    }

    private void Challenge(Func<BossStagePanel, Button> button)
    {
        hands.GoToField();
        hands.Tap(Battle.Hud.Plate.BossButton);
        var panel = hands.Player.Find<BossStagePanel>();

        // The button does nothing while one run of the stage gives way to the next.
        while (Battle.mBossStagePanel is not null)
            hands.Tap(button(panel));
    }
}
