/*
 * Lists the shots of the boss panel, the stage list, the dungeon panels, and the entry and sweep
 * panels opened from them. The steps go through the player's own paths, such as OpenDungeon or
 * OpenCountPanel with a stage category. Where a picture needs progress, With changes that
 * category's saved row before the game starts, for example to 122 as the last stage and 123 as the
 * highest.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The panels from which stages, bosses and dungeons are chosen.</summary>
internal sealed class StagesGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        new("stages-boss", player => player.OpenBossPanel()),
        new("stages-boss-decks", player => player.Tap(player.OpenBossPanel().UseDecks)),
        new("stages-list", player => player.OpenStageList())
        {
            Begin = With(BASIC_STAGE_CATEGORY, row => (row.LastStageNo, row.MaxStageNo) = (122, 123)),
        },
        new("stages-detail", player =>
        {
            player.OpenStageList();
            player.Tap(player.Find<BasicStageRow>().Detail);
        }),
        new("stages-dungeons", player => player.TapMenu(Screen.Dungeons)),
        new("stages-dungeons-end", player =>
        {
            player.TapMenu(Screen.Dungeons);
            // The negative height drags the list upwards, which brings its last entries into view.
            player.Drag(Screen.Dungeons, new(0, -320));
        }),
        new("stages-adventure", player => player.OpenDungeon(ADVENTURE_STAGE_CATEGORY))
        {
            Begin = With(ADVENTURE_STAGE_CATEGORY, row => row.LastStageNo = row.MaxStageNo = 38),
        },
        new("stages-promotion", player => player.OpenDungeon(PROMOTION_STAGE_CATEGORY)),
        new("stages-promotion-detail", player =>
        {
            player.OpenDungeon(PROMOTION_STAGE_CATEGORY);
            // The index counts from 0, so this is the third promotion row, and at least three must
            // be there.
            player.Tap(player.FindAll<PromotionStageRow>()[2].Detail);
        }),
        new("stages-growth", player => player.OpenDungeon(GROWTH_STAGE_CATEGORY))
        {
            Begin = With(GROWTH_STAGE_CATEGORY, row => row.MaxStageNo = 26),
        },
        new("stages-entry-adventure", player => player.OpenCountPanel(ADVENTURE_STAGE_CATEGORY)),
        new("stages-entry-promotion", player => player.OpenCountPanel(PROMOTION_STAGE_CATEGORY, row: 3)),
        new("stages-entry-enhance", player => player.OpenCountPanel(EQUIPUP_STAGE_CATEGORY)),
        new("stages-sweep", OpenSweep) { Begin = WithRecord },
        new("stages-sweep-reward", player =>
        {
            OpenSweep(player);
            player.Tap(player.Find<SweepPanel>().Sweep);
        }) { Begin = WithRecord },
    ];

    /// <summary>
    /// Gives the infinite stage a best score of 1,240, from which both sweep shots start.
    /// </summary>
    private static Func<PlayerSetup, Player> WithRecord => With(INFINITE_STAGE_CATEGORY, row => row.BestScore = 1_240);

    /// <summary>
    /// Ends with the sweep panel open, which lets "stages-sweep-reward" find it and tap its Sweep
    /// button next.
    /// </summary>
    private static void OpenSweep(Player player) => player.Tap(player.OpenCountPanel(INFINITE_STAGE_CATEGORY).Sweep);

    /// <summary>
    /// Makes a Begin out of a change to one stage row. GrownWith runs the change first and
    /// Reachable.Check after it, so the changed row is there when the check looks.
    /// </summary>
    private static Func<PlayerSetup, Player> With(int category, Action<StageData> change) =>
        Shot.GrownWith(saved => saved.ChangeStage(category, change));
}
