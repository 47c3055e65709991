/*
 * Composes three pages of the help window as widget trees and keeps no state; GameInformationPanel
 * calls each builder once and holds the result. Heroes and Attributes repeat a small part for each
 * entry of AttributeTable.Attributes, whereas Tips is laid out by hand. Labels made without text
 * get their captions from GameInfomationUI by child position, so the order inside the With calls
 * must agree with its paths.
 */
namespace Morvane.Game;

/// <summary>The help window's pages that never change. Its binder writes the empty labels.</summary>
internal static class InformationPages
{
    /// <summary>The heroes of each attribute.</summary>
    public static Widget Heroes() => new Column(gap: 6).Across(0, 0).With(AttributeTable.Attributes.Select(HeroesOf));

    /// <summary>
    /// Three bands from top to bottom: emblems down to 64, the table's area from 76 to 444, the
    /// legend from 448.
    /// </summary>
    public static Widget Attributes() => new Widget().Fill().With(
        new Row(64, gap: 6).Dock(Align.Top).With(AttributeTable.Attributes.Select(Emblem)),
        new Widget().Across(76, 368).With(new AttributeTable().Dock(Align.Top)),
        Kit.Text(Texts.Get("AttrLegend"), Theme.SmallSize, color: Theme.SoftText).Across(448, 40));

    /// <summary>
    /// The caption paths expect the headings as child 0 here and as children 1 and 3 of the nested
    /// widget, which is itself child 4.
    /// </summary>
    public static Widget Tips() => new Widget().Fill().With(
        Heading().At(4, 0, 476, 28),
        Kit.Card().Across(32, 208),
        new Image(HeroSprites.Range(GameValues.HERO_MODE_WIZARD, promotion: 0, page: 0)).At(12, 42, 188, 188),
        Tip("TipPosition").At(216, 42, 256, 188),
        new Widget().Across(252, 236).With(
            Kit.Card().Across(0, 114).With(Kit.Icon("UI/Icon/Sword", 72).Dock(Align.Left, 16), Tip("TipAuto").Fill(104, 38, 12, 8)),
            Heading().At(104, 8, 368, 28),
            Kit.Card().Across(122, 114).With(AutoSkillExample(), Tip("TipAutoSkill").Fill(104, 38, 12, 8)),
            Heading().At(104, 130, 368, 28)));

    /// <summary>
    /// Filters the whole hero list, so a hero added to it appears here by its Attr alone. An
    /// attribute without heroes still gets its card, with an empty row.
    /// </summary>
    private static Image HeroesOf(int attribute) => Kit.Card().Across(0, 76).With(
        Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.OfAttribute(attribute)).At(68, 0, 96, 76),
        Kit.Icon(Icons.Attribute(attribute), 48).Dock(Align.Left, 12),
        new Row(76, gap: 4).At(172, 0)
            .With(DBManager.instance.HeroInfoList.Values.Where(hero => hero.Attr == attribute).Select(NamedHero)));

    private static Widget NamedHero(HeroInfo hero) => new Widget().Sized(72, 76).With(
        new HeroPortrait(48).Show(hero.HeroNo, promotion: 0).Dock(Align.Top, 0, 5),
        Kit.Text(Texts.HeroName(hero.HeroNo), Theme.SmallSize).Across(52, 19));

    /// <summary>
    /// The label is added first although it sits below the icon, since captions are addressed by
    /// child position.
    /// </summary>
    private static Widget Emblem(int attribute) => new Widget().Sized(72, 64).With(
        Kit.Text(color: Theme.OfAttribute(attribute)).Across(44, 20),
        Kit.Halo(64, Theme.OfAttribute(attribute).Faded(0.5f)).Dock(Align.Top, 0, -10),
        Kit.Icon(Icons.Attribute(attribute), 44).Dock(Align.Top));

    private static DeckSlotCard AutoSkillExample()
    {
        var card = new DeckSlotCard().Sized(72).Dock(Align.Left, 16).PassThrough();
        // A blank hero instead of null, because DeckSlotCard.Show hides the auto box when there is
        // no hero, and that box is what the tip beside it is about.
        card.Show(new HeroesData());
        return card;
    }

    private static Label Heading() => Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.Gold);

    private static Label Tip(string key) => Kit.Text(Texts.Get(key), align: Align.Left, color: Theme.SoftText);
}
