using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The deck on the field, and its cards in the bar below.
public sealed partial class DeckManager
{
    public const int CurrentDeck = -1;

    private const double SkillFillPeriod = 0.1;
    private const float NoPlacedHero = float.MinValue;
    private const int FirstLockedSlotLevel = 25;

    private readonly Dictionary<int, BattleHeroCard> mBattleHeroObjList = [];
    private double mUpdateSkillTime;

    private static BattleHeroBar HeroBar => MainScene.instance.Screen.BattleHeroBar;

    /// <summary>Puts a deck, or with -1 the current one, on the field. Which deck is current does not change.</summary>
    public void loadBattleHeroesList(int deck)
    {
        mUpdateSkillTime = Time.Now;
        HeroesManager.instance.removeAllPlaceHeroes();
        mBattleHeroObjList.Clear();
        HeroBar.Cards.DestroyChildren();

        LoadDeck(deck == CurrentDeck ? mCurrentDeckNo : deck);
        MainGameManager.instance.moveBattleHeroListPanel(BattleHeroBar.RowsFor(OpenSlotCount));
        for (var slot = 0; slot < mHeroDeckList.Count; slot++)
            FieldSlot(slot);
        AddLockedCard();

        HeroesManager.instance.updatePlayerData();
        updateHeroSelectedCheck();
        setUpdateDeck(false);
    }

    /// <summary>Refreshes the in-deck marks of the hero page.</summary>
    public void updateHeroSelectedCheck()
    {
        foreach (var (heroNo, mark) in HeroesManager.instance.getHeroSelectedList())
        {
            if (mark.Exists())
                mark.Active = mHeroDeckList.Contains(heroNo);
        }
    }

    // Goes by the cards, not the loaded deck: that may have been edited since these heroes took the field.
    public void updateBattleSkillRate()
    {
        var heroes = HeroesManager.instance;
        foreach (var (slot, card) in mBattleHeroObjList)
        {
            if (heroes.getRemainSkillFill(slot) is not NoPlacedHero and var fill)
                card.ShowCooldown(fill, heroes.getRemainSkillSecond(slot));
        }
    }

    protected override void OnUpdate()
    {
        if (Time.Now - mUpdateSkillTime <= SkillFillPeriod)
            return;

        updateBattleSkillRate();
        mUpdateSkillTime = Time.Now;
    }

    /// <summary>Draws a hero, or for a negative number an empty slot, on a card, and takes the card's tap away.</summary>
    private static void updateDeckHeroObj(DeckCard go, int hNo)
    {
        go.Show(hNo < 0 ? null : HeroesManager.instance.getHeroesDataByHeroNo(hNo));
        go.ClearHandlers(PointerEvent.Click);
    }

    private void FieldSlot(int slot)
    {
        var heroNo = mHeroDeckList[slot];
        var card = mBattleHeroObjList[slot] = HeroBar.Cards.Add(new BattleHeroCard());
        updateDeckHeroObj(card, heroNo);
        if (heroNo < 0)
            return;

        card.OnClick(() => HeroesManager.instance.onClickRunHeroSkill(slot));
        HeroesManager.instance.placeHeroes(heroNo, slot, mHeroAutoList[slot]);
    }

    private void AddLockedCard()
    {
        if (mHeroUnlockLevel is not [.., var lastUnlock] || MainGameManager.instance.Level >= lastUnlock)
            return;

        var reached = OpenSlotCount - HERO_MIN_COUNT;
        HeroBar.Cards.Add(new BattleHeroCard()).ShowLocked(reached == 0 ? FirstLockedSlotLevel : mHeroUnlockLevel[reached] + 1);
    }
}
