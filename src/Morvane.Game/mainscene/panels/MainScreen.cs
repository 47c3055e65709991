/*
 * Sets out the battle screen once and exposes its places as properties. The slots are empty
 * widgets with fixed bounds for managers to fill, while the mission bar, hero bar, chat and menu
 * panels are made here. The five menu panels start hidden and share one area.
 */
namespace Morvane.Game;

/// <summary>What is always on screen. Every control has its place here, clear of the enemies' loop; its manager fills it.</summary>
public sealed class MainScreen : Widget
{
    /// <summary>
    /// This and MenuHeight are also the insets of the menu panels' area, which leaves the top bar
    /// and the menu uncovered.
    /// </summary>
    public const float TopBarHeight = 62;
    public const float MenuHeight = 74;
    public const float StripHeight = 44;

    /// <summary>
    /// Later children lie over earlier ones, so the menu panels come last and cover the field
    /// controls when shown.
    /// </summary>
    public MainScreen() => this.Fill().With(
        FieldOverlay, StageSlot, DropSlot, BattleHeroBar.Dock(Align.Bottom).Sized(Runtime.CanvasWidth, 153), Chat.At(0, 729, 540, 24),
        new Widget().Across(757, StripHeight).With(
            MissionBar.At(8, 0, 264, StripHeight), SupportSlot, HotTimeSlot, SpeedSlot, AutoSlot),
        new Widget().Fill(0, TopBarHeight, 0, MenuHeight).With(
            HeroList.Fill().Hidden(), Decks.Fill().Hidden(), Items.Fill().Hidden(), Dungeons.Fill().Hidden(), Shop.Fill().Hidden()));

    /// <summary>Covers the field and lies under every control.</summary>
    public Widget FieldOverlay { get; } = new Widget().Fill();

    public Widget StageSlot { get; } = new Widget().At(124, 68, 292, 104);
    public Widget DropSlot { get; } = new Widget().At(0, 216, 34, 460);
    /// <summary>
    /// These four share the strip with the mission bar, which ends at 272. They run from 284 to 532
    /// with gaps of 8, so a wider slot has to push the ones after it.
    /// </summary>
    public Widget SupportSlot { get; } = new Widget().At(284, 0, 44, StripHeight);
    public Widget HotTimeSlot { get; } = new Widget().At(336, 0, 44, StripHeight);
    public Widget SpeedSlot { get; } = new Widget().At(388, 0, 68, StripHeight);
    public Widget AutoSlot { get; } = new Widget().At(464, 0, 68, StripHeight);
    public MissionBar MissionBar { get; } = new();
    public BattleHeroBar BattleHeroBar { get; } = new();
    public ChatPreview Chat { get; } = new();
    public HeroListPanel HeroList { get; } = new();
    public DeckPanel Decks { get; } = new();
    public ItemListPanel Items { get; } = new();
    public DungeonMenuPanel Dungeons { get; } = new();
    public ShopPanel Shop { get; } = new();
}
