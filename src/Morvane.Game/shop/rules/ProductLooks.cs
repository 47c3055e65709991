using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>How the shop and the inbox show a product.</summary>
public static class ProductLooks
{
    public static bool CostsCrystals(InAppItemInfo product) => product.ShopPrice > 0 && string.IsNullOrEmpty(product.GoogleProductID);

    /// <summary>For a product with an id the price only picks a caption.</summary>
    public static string Price(InAppItemInfo product) =>
        product.ShopPrice <= 0 ? "FREE"
        : CostsCrystals(product) ? FormatInteger(product.ShopPrice)
        : Texts.Get($"ShopPrice{product.ShopPrice}");

    public static string PackagePicture(InAppItemInfo package) => package switch
    {
        { RepeatType: IAP_REPEAT_ONETIME, GoogleProductID: "packageadsremove" } => "UI/Shop/packageads",
        { RepeatType: IAP_REPEAT_ONETIME } => "UI/Shop/packageonce",
        _ => "UI/Shop/packagerepeat",
    };

    /// <summary>Empty for a package without a limit.</summary>
    public static string Limit(InAppItemInfo package) => package.RepeatType switch
    {
        IAP_REPEAT_ONETIME => Texts.Get("PurOnce"),
        IAP_REPEAT_ONEPERDAY => Texts.Get("PurOnceDay"),
        IAP_REPEAT_ONEPERMONTH => Texts.Get("PurOnceMonth"),
        _ => "",
    };
}
