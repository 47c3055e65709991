using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What is always on screen. Every control has its place here, clear of the enemies' loop; its manager fills it.</summary>
public sealed class MainScreen : Widget
{
    public const float TopBarHeight = 62;
    public const float MenuHeight = 74;
    public const float StripHeight = 44;

    private const float LowHeroBar = 153;
    private const float HighHeroBar = 232;
    private const float ChatHeight = 24;
    private const float ChatAboveField = 174;
    private const float HudTop = 68;

    /// <summary>Beneath the captions of the plates above them.</summary>
    private const float OffersTop = HudTop + HudButton.PlateSize + HudButton.CaptionHeight + 8;

    /// <summary>The line of controls that rides on the hero bar.</summary>
    private readonly Widget mStrip = new Widget().Across(0, StripHeight);

    public MainScreen()
    {
        Widget[] pages = [HeroList, Decks, Items, Dungeons, Shop];
        Menu = new BottomMenu(pages);
        this.Fill().With(
            FieldOverlay,
            DropSlot,
            new Column(gap: 4) { Width = 34 }.At(506, 216).With(BuffBadges),
            BattleHeroBar,
            Chat.Across(0, ChatHeight),
            mStrip.With(MissionBar.At(8, 0, 264, StripHeight), SupportSlot, HotTimeSlot, SpeedSlot, AutoSlot),
            MailButton.At(10, HudTop), QuestButton.At(68, HudTop), RankButton.At(424, HudTop), BuffButton.At(482, HudTop),
            OfflineButton.GlidingTo(6, OffersTop), CoinOfferButton.GlidingTo(420, OffersTop),
            StageSlot,
            new Widget().Fill(0, TopBarHeight, 0, MenuHeight).With(pages.Select(page => page.Fill().Hidden())),
            TopBar,
            Menu);
        AddComponent(new MainGlobalUiManager(this));
        FitHeroBar(twoRows: false);
    }

    public TopBar TopBar { get; } = new();
    public BottomMenu Menu { get; }
    public HudButton MailButton { get; } = new("UI/Icon/Mail");
    public HudButton QuestButton { get; } = new("UI/Icon/Quest");
    public HudButton RankButton { get; } = new("UI/Icon/Rank");
    public HudButton BuffButton { get; } = new("UI/Icon/Buff");
    public OfferButton OfflineButton { get; } = new(Tone.Neutral, "UI/Icon/Offline", Texts.Get("OfflineReward"));
    public OfferButton CoinOfferButton { get; } = new(Tone.Gold, "UI/Shop/Coin_0", Texts.Get("CoinOfferButton"));
    public IReadOnlyList<BuffBadge> BuffBadges { get; } = [.. Enumerable.Range(0, ADS_PASSIVE_SIZE).Select(buff => new BuffBadge(buff))];

    /// <summary>Covers the field and lies under every control.</summary>
    public Widget FieldOverlay { get; } = new Widget().Fill();

    public Widget StageSlot { get; } = new Widget().At(124, 68, 292, 104);
    public Widget DropSlot { get; } = new Widget().At(0, 216, 34, 460);
    public Widget SupportSlot { get; } = new Widget().At(280, 0, 44, StripHeight);

    /// <summary>Wider than high, since the event's name goes beneath its picture.</summary>
    public Widget HotTimeSlot { get; } = new Widget().At(328, 0, 56, StripHeight);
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

    /// <summary>Kept current with the balance, for the hero page to place.</summary>
    public Label LevelPointLabel { get; } = Kit.Text();

    /// <summary>Kept current with the balance, for the shop to place.</summary>
    public Label MilepointLabel { get; } = Kit.Text();

    /// <summary>Sets the hero bar's height. With two rows no room is left below the field, and the chat line moves above it.</summary>
    public void FitHeroBar(bool twoRows)
    {
        BattleHeroBar.Dock(Align.Bottom).Sized(Runtime.CanvasWidth, twoRows ? HighHeroBar : LowHeroBar);
        var stripTop = Runtime.CanvasHeight - BattleHeroBar.Height - StripHeight - (twoRows ? 2 : 6);
        mStrip.At(0, stripTop);
        Chat.At(0, twoRows ? ChatAboveField : stripTop - ChatHeight - 4);
    }
}
