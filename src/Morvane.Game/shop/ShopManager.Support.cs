using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The support tab.
public sealed partial class ShopManager
{
    /// <summary>Of one charge of the support skill, in crystals or in option dice.</summary>
    public const int HelpSkillPrice = 5_000;

    private const int PayWithDice = 0;
    private const int PayWithCrystals = 1;

    /// <summary>Buys one charge of the support skill: kind 1 for crystals, 0 for option dice.</summary>
    public void purchaseHelpSkill(int kind)
    {
        if (kind == PayWithCrystals)
            BuyForCrystals(HelpSkillPrice, AddHelpSkillCharge);
        else if (kind == PayWithDice)
            BuyHelpSkillForDice();
    }

    private static void AddHelpSkillCharge()
    {
        HelpSkillManager.instance.addHelpSkillItem(ITEM_HELP_STOP, 1);
        Toast.Show(Texts.Get("WarnningMsg_15"));
    }

    private void BindSupportPage()
    {
        mSummonMainPanel.Support.BuyForCrystals.OnClick(() => purchaseHelpSkill(PayWithCrystals));
        mSummonMainPanel.Support.BuyForDice.OnClick(() => purchaseHelpSkill(PayWithDice));
    }

    private void BuyHelpSkillForDice()
    {
        if (ItemManager.instance.getItemDataCount(ITEM_OPTION_DICE) < HelpSkillPrice)
        {
            Toast.Show(Texts.Get("WarnningMsg_37"));
            return;
        }

        mPlayerDB.RunInTransaction(() =>
        {
            ItemManager.instance.addNewItemData(ITEM_OPTION_DICE, -HelpSkillPrice);
            AddHelpSkillCharge();
        });
    }
}
