/*
 * Runs the detail panel of one hero: opening or redrawing it, stepping to a neighbour, equipping
 * and closing. mCurOpenHero is the state the handlers share; onClickDetailHero sets it before
 * drawing, and CloseDetail returns it to NoHero. The buttons wired in BindDetail read the current
 * hero when pressed, so turning to another hero needs no rebinding. The equipment slots are
 * instead rebuilt at each opening, with hero and piece fixed in their click actions.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The panel of one hero.
public sealed partial class HeroesManager
{
    /// <summary>
    /// Passed as the row number when a list is opened from an empty slot.
    /// </summary>
    private const int NoPiece = -1;

    /// <summary>The hero of the detail panel; -1 while that is closed.</summary>
    public int mCurOpenHero { get; private set; } = NoHero;

    private static HeroDetailPanel mHeroDeatilPanel => mHeroListPanel.Detail;

    /// <summary>
    /// Valid only while a hero is open; at NoHero the lookup finds no row and throws.
    /// </summary>
    private HeroesData OpenHero => mHeroesDataList[mCurOpenHero];

    public int getCurOpenHeroNo() => mCurOpenHero;

    /// <summary>Opens the detail panel for a hero, or redraws it.</summary>
    public void onClickDetailHero(int no)
    {
        GuideManager.Report(GuideScript.HeroChosen);

        // Must come first, because OpenHero and the redraws below read it.
        mCurOpenHero = no;
        mHeroDeatilPanel.ShowHero(OpenHero, mHeroesInfoList[no]);
        updateHeroDetailLevupUI(OpenHero);
        updateSkillStatus(no);
        mHeroDeatilPanel.Equipment.DestroyChildren();
        mHeroDeatilPanel.Equipment.With(TreasureSlots(no).Prepend(WeaponSlot(no)));
        mHeroDeatilPanel.Active = true;

        // Matters when the option panel stayed open while the player turned to a neighbour; it
        // does nothing if that panel is closed.
        updatePromotionOptionPanel();
    }

    /// <summary>
    /// Reversing the list lets the same forward search find the hero before the open one.
    /// </summary>
    public void onClickPrevHeroButton() => TurnToNeighbour(mHeroesDataList.Values.Reverse(), "FirstHero");

    public void onClickNextHeroButton() => TurnToNeighbour(mHeroesDataList.Values, "LastHero");

    public void onClickCloseDetailPanel()
    {
        CloseDetail();
    }

    private void BindDetail()
    {
        mHeroDeatilPanel.Close.OnClick(onClickCloseDetailPanel);
        mHeroDeatilPanel.Stage.Previous.OnClick(onClickPrevHeroButton);
        mHeroDeatilPanel.Stage.Next.OnClick(onClickNextHeroButton);
        // The card level and the level make their own sounds, as their presses turn out.
        mHeroDeatilPanel.Stage.GradeUp.Sounding(null).OnClick(onClickGradeUp);
        mHeroDeatilPanel.LevelUp.Sounding(null).On(PointerEvent.Press, onPointerLevUpDown);
        mHeroDeatilPanel.LevelUp.On(PointerEvent.Release, onPointerLevUpUp);
        mHeroDeatilPanel.AutoEquip.Sounding(EFFECT_HERO_EQUIP).OnClick(AutoEquip);
        mHeroDeatilPanel.UnEquip.Sounding(EFFECT_HERO_EQUIP).OnClick(UnEquipAll);
        mHeroDeatilPanel.Options.Sounding(null).OnClick(onOepnPromotionOptionPanel);
        mHeroDeatilPanel.Range.OnClick(onOpenInfoRangePanel);
        BindStatsPage();
    }

    /// <summary>
    /// Also runs each time the hero list is shown, so it must work with nothing open. Ending the
    /// hold here keeps a level-up press from outlasting its hero.
    /// </summary>
    private void CloseDetail()
    {
        mCurOpenHero = NoHero;
        onPointerLevUpUp();
        onClosePromotionOptionPanel();
        onCloseSkillPromotion();
        mHeroDeatilPanel.Active = false;
    }

    private void TurnToNeighbour(IEnumerable<HeroesData> order, string noneKey)
    {
        // Takes the next owned hero after the open one, without wrapping round. With heroes 3, 5,
        // 8, 9 in order, 5 open and 8 at Own 0, it drops 3 and 5, passes over 8 and gives 9.
        if (order.SkipWhile(hero => hero.HeroNo != mCurOpenHero).Skip(1).FirstOrDefault(hero => hero.Own > 0) is not { } neighbour)
        {
            Toast.Show(Texts.Get(noneKey));
            return;
        }

        onCloseSkillPromotion();
        onClickDetailHero(neighbour.HeroNo);
    }

    private void AutoEquip()
    {
        WeaponManager.instance.onClickAutoEquipWeapon(mCurOpenHero);
        TreasureManager.instance.onClickAutoEquipTreasure(mCurOpenHero);
    }

    private void UnEquipAll()
    {
        WeaponManager.instance.onClickAutoUnEquipWeapon(mCurOpenHero);
        TreasureManager.instance.onClickAutoUnEquipTreasure(mCurOpenHero);
    }

    private Widget WeaponSlot(int heroNo)
    {
        var weapons = WeaponManager.instance;
        if (weapons.getWeaponDataByHero(heroNo) is not { } held)
        {
            // With no weapon held there is no weapon info to take a type from, so the hero's own
            // type goes to the list.
            var heroClass = mHeroesInfoList[heroNo].Type;
            return Slot(EmptySlot.ForWeapon(), () => weapons.onClickDetailWeaponPanel(heroNo, NoPiece, heroClass));
        }

        var info = weapons.getWeaponInfoByWeaponNo(held.WeaponNo);
        return Slot(PieceCard(held, info), () => weapons.onClickDetailWeaponPanel(heroNo, held.No, info.Type));
    }

    private IEnumerable<Widget> TreasureSlots(int heroNo)
    {
        var treasures = TreasureManager.instance;
        // A type with nothing worn gives an empty group, hence a null piece and an empty slot. If
        // several rows share a type, the last one is shown.
        var worn = treasures.getTreasureDataByHeroFromDB(heroNo).ToLookup(piece => InfoOf(piece).Type);
        return Enumerable.Range(0, TREASURE_TYPE_MAX).Select(type => worn[type].LastOrDefault() is { } piece
            ? Slot(PieceCard(piece, InfoOf(piece)), () => treasures.onClickDetailTreasurePanel(heroNo, piece.No, type))
            : Slot(EmptySlot.ForTreasure(type), () => treasures.onClickDetailTreasurePanel(heroNo, NoPiece, type)));

        TreasureInfo InfoOf(TreasureData piece) => treasures.getTreasureInfoByTreasureNo(piece.TreasureNo);
    }

    private static EquipmentCard PieceCard(IEquipmentData piece, IEquipmentInfo info) =>
        new EquipmentCard(HeroDetailPanel.SlotSize).Show(info, piece.Level);

    private Widget Slot(Widget card, Action openList) => card.Sounding().Clicking(() =>
    {
        onCloseSkillPromotion();
        openList();
    });
}
