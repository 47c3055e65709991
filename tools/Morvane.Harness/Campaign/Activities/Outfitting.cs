using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Weapons and treasures: wearing the best, merging the rest, and enhancing what is worn.</summary>
internal sealed class Outfitting(Hands hands)
{
    private const double ShareOfCoins = 0.3;

    /// <summary>A piece is enhanced on until its gain has fallen to this share of what it was, to save going to and fro.</summary>
    private const double FadedGain = 0.5;

    private List<Piece> Pieces => Piece.All(hands.Player.Saved);

    /// <returns>Whether anything was put on.</returns>
    public bool Equip()
    {
        var team = Team;
        var wearers = Pieces.Select(piece => piece.Row.HeroNo).ToHashSet();
        foreach (var benched in OwnedHeroes.Except(team).Where(hero => wearers.Contains(hero.HeroNo)).ToList())
            hands.Tap(hands.OpenHero(benched).UnEquip);

        var isChanged = false;
        foreach (var hero in team.Where(CouldWearBetter))
        {
            hands.Tap(hands.OpenHero(hero).AutoEquip);
            isChanged = true;
        }

        return isChanged;
    }

    public void MergeSpares()
    {
        while (Mergeable().FirstOrDefault() is { } spare)
        {
            var panel = OpenShelfOf(spare);
            hands.Tap(panel.PromoteAll[spare.Info.Grade]);
            hands.Tap(hands.Player.Find<QuestionDialog>().Yes);
            hands.Tap(panel.Close);
        }
    }

    /// <summary>Makes a single promotion, as a mission asks for, if there are spares enough.</summary>
    public bool MergeOne(bool isWeapon)
    {
        if (Mergeable().FirstOrDefault(piece => piece.IsWeapon == isWeapon) is not { } spare)
            return false;

        var panel = OpenShelfOf(spare);
        hands.Tap(() => panel.List.ScrollTo(spare.Row.No).Button);
        hands.Tap(panel.Piece.Promote);
        var promotion = hands.Player.Find<EquipmentPromotionPanel>();
        hands.Tap(promotion.Promote);
        if (hands.Player.FindAll<QuestionDialog>() is [var question])
            hands.Tap(question.Yes);
        hands.Tap(promotion.Close);
        hands.Tap(panel.Close);
        return true;
    }

    public void Enhance()
    {
        var reserve = Account.Coin * (1 - ShareOfCoins);
        while (Pieces.Where(piece => !piece.IsSpare).MaxBy(piece => piece.GainPerStone) is { } best && CanPay(best, reserve))
            Enhance(best, now => CanPay(now, reserve) && now.GainPerStone >= best.GainPerStone * FadedGain);
    }

    /// <summary>Makes a single try, as a mission asks for, if it can be paid.</summary>
    public bool EnhanceOne(bool isWeapon)
    {
        if (Pieces.Find(piece => piece.IsWeapon == isWeapon && !piece.IsSpare && CanPay(piece, reserve: 0)) is not { } worn)
            return false;

        Enhance(worn, _ => false);
        return true;
    }

    public void ClaimBookRewards()
    {
        while (Pieces.Find(piece => HasBookReward(piece) && Team.Exists(piece.Fits)) is { } found)
        {
            var panel = OpenShelfOf(found);
            hands.Tap(panel.Book);
            var book = hands.Player.Find<CollectionBook>();
            foreach (var entry in hands.Player.FindAll<BookEntry>(entry => entry.Dot.Active))
            {
                hands.Tap(entry.Button);
                hands.Tap(book.Page.Claim);
            }

            hands.Tap(book.Close);
            hands.Tap(panel.Close);
        }
    }

    private static bool HasBookReward(Piece piece) => piece.IsWeapon
        ? WeaponManager.instance.isShowAllWeaponNoti(piece.Info.Type)
        : TreasureManager.instance.isShowAllTreasureNoti(piece.Info.Type);

    private static bool CanPay(Piece piece, double reserve) =>
        piece.NextTry is { } terms && Held(ITEM_EQUIPUP_STONE) >= terms.Stones && Account.Coin - terms.Coins >= reserve;

    private bool CouldWearBetter(HeroesData hero) => Pieces.Where(piece => piece.Fits(hero)).GroupBy(piece => piece.Slot).Any(slot =>
        slot.FirstOrDefault(piece => piece.Row.HeroNo == hero.HeroNo) is var worn
        && slot.Any(piece => piece.IsSpare && (worn is null || piece.IsBetterThan(worn))));

    /// <summary>One spare of each shelf and grade that has enough of them for a promotion.</summary>
    private IEnumerable<Piece> Mergeable() => Pieces
        .Where(piece => piece.IsSpare && piece.Info.Grade <= GRADE_S)
        .GroupBy(piece => (piece.Shelf, piece.Info.Grade))
        .Where(alike => alike.Count() > Merges.MaterialCount)
        .Select(alike => alike.First())
        .Where(piece => OwnedHeroes.Any(piece.Fits));

    private void Enhance(Piece piece, Func<Piece, bool> goesOn)
    {
        var panel = OpenShelfOf(piece);
        hands.Tap(panel.Piece.LevelUp);
        var forge = hands.Player.Find<EquipmentLevelUpPanel>();
        do
            hands.TapAgain(forge.LevelUp);
        while (goesOn(piece.Reread()));
        hands.Tap(forge.Close);
        hands.Tap(panel.Close);
    }

    /// <summary>Opens the list that holds a piece. It opens on that piece if a hero wears it.</summary>
    private EquipmentPanel OpenShelfOf(Piece piece)
    {
        var hero = OwnedHeroes.First(hero => piece.IsSpare ? piece.Fits(hero) : hero.HeroNo == piece.Row.HeroNo);
        var slots = hands.OpenHero(hero).Equipment;
        hands.Tap(() => (Widget)slots.Children[piece.Slot]);
        return hands.Player.Find<EquipmentPanel>();
    }
}
