/*
 * Draws weapons in batches under the kill and checks that crystals, pieces and mile points agree.
 * Endure starts the draw and gives the mile points after each step, which serve as the count of
 * cards dealt. Judge works out the batches paid for from the crystals spent, then compares their
 * cards with the pieces gained.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Every card that was dealt is owned and paid for. Only the rest of the last batch may be missing.</summary>
internal sealed class SummonOrdeal(SummonBatch batch) : Ordeal
{
    private const int Steps = 15 * Runtime.StepsPerSecond;

    public override string Name => $"summon-{batch.Cards}";

    public override void Prepare(DataService saved) => saved.SetPlayerInt(PLAYER_CRYSTAL, 10_000_000);

    public override void Approach(Player player)
    {
        player.EnterMainScene();
        player.OpenPage(Screen.Shop);
        ShopManager.instance.onClickContinueChecker();
    }

    public override IEnumerable<long> Endure(Player player)
    {
        ShopManager.instance.runLottoWeapon(batch.Func);
        for (var step = 0; step < Steps; step++)
        {
            player.Step();
            yield return Account.Milepoint;
        }
    }

    public override string Judge(Player survivor, MainObjectData before, long promised)
    {
        var after = MainObjectData.Of(survivor.Saved);
        // Crystals from level-ups are taken out on both sides, so a level gained during the draw
        // does not hide part of the price.
        var (batches, oddCrystals) = Math.DivRem(OwnCrystals(before) - OwnCrystals(after), batch.PriceOf(SummonKind.Wand));
        var dealt = after.weaponData.Length - before.weaponData.Length;
        var undealt = batches * batch.Cards - dealt;
        Require(oddCrystals == 0, "The crystals spent are not the price of whole batches.");
        // If a batch held 10 cards, three paid batches with 27 new pieces would leave 3 undealt,
        // which passes for the medium batch. The large one must have its pieces in full as soon as
        // it is paid.
        Require(undealt >= 0 && undealt <= (batch == SummonBatch.Large ? 0 : batch.Cards), $"{batches} batches brought {dealt} pieces.");
        Require(Value(after, PLAYER_MILE_POINT) - Value(before, PLAYER_MILE_POINT) == dealt, "The mile points do not match the pieces.");
        Require(Value(after, PLAYER_MILE_POINT) >= promised, "A card that was dealt is missing.");
        Require(after.weaponData.All(piece => after.weaponGain.Any(entry => entry.WeaponNo == piece.WeaponNo)), "The book lacks a piece.");

        survivor.EnterMainScene();
        return undealt > 0 ? "cards undealt" : "all cards dealt";
    }
}
