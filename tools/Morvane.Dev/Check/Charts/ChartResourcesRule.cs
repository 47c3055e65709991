/*
 * Collects the names of the known texts and sprites in one set, then works out from the chart rows
 * which names the game will ask for and reports the ones not in the set. Check loads both sources
 * and walks the rows; NamesFor picks the name patterns by row type and leaves the shared patterns
 * to Promoted, Piece, Reward, Place and Product. A new chart whose rows lead to texts or sprites
 * needs its own arm in NamesFor, since row types without one ask for nothing.
 */
using System.Text.Json;
using System.Xml.Linq;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The texts and sprites whose names the game puts together from chart rows all exist.</summary>
internal sealed class ChartResourcesRule : ChartRule
{
    // Sprite names are paths; text keys never are.
    private const string SpriteRoot = "UI/";

    protected override void Check()
    {
        using var sprites = JsonDocument.Parse(File.ReadAllText(Package("art/index.json")));
        // The keys are the element names two levels below the root, so a key found under just one
        // of the root's children already counts as known.
        var texts = XElement.Load(Package(Languages.Resource)).Elements().Elements().Select(text => text.Name.LocalName);
        HashSet<string> known = [.. texts, .. sprites.RootElement.EnumerateObject().Select(sprite => sprite.Name)];
        var heroes = Rows(Charts.HeroInfo).ToDictionary(hero => hero.HeroNo);

        // A missing resource is reported once, for the first row that needs it.
        foreach (var row in Charts.All.SelectMany(Records))
        {
            // Add returns true only for a name that is not in the set yet, so a missing name fails
            // here and is known from then on.
            foreach (var name in NamesFor(row, heroes))
                Require(!known.Add(name), row, $"have the {(name.StartsWith(SpriteRoot) ? "sprite" : "text")} {name}");
        }
    }

    /// <summary>
    /// Skills need the hero dictionary because their names start with the hero's type, which the
    /// skill row does not hold. Each skill's HeroNo must therefore be a key in it.
    /// </summary>
    private static string[] NamesFor(object row, Dictionary<int, HeroInfo> heroes) => row switch
    {
        HeroInfo hero => [$"HeroName_{hero.HeroNo}", $"UI/Attribute/Attribute_{hero.Attr}"],
        SkillInfo skill => Promoted($"{heroes[skill.HeroNo].Type}{skill.Promotion}{skill.HeroNo}"),
        StatsInfo trait => [$"UI/Property/Property_{trait.StatsType}"],
        WeaponInfo weapon => Piece("Weapon", weapon),
        TreasureInfo treasure => Piece("Treasure", treasure),
        ItemInfo item => [$"Item_{item.ItemNo}", $"ItemCont_{item.ItemNo}", $"UI/Item/Item_{item.ItemNo}", $"UI/Item/ItemBack_{item.Type}"],
        QuestInfo quest => [$"Quest{quest.QuestType}_{quest.QuestTypeIndex}", $"UI/Quest/Quest{quest.QuestType}_{quest.QuestTypeIndex}"],
        DoingQuestInfo mission => [$"DoingQuest{mission.QuestType}", .. Reward(mission.RewardType)],
        InAppItemInfo product => Product(product),
        BasicStageInfo stage => Place(stage.StageType),
        AdventureStageInfo stage => [.. Place(stage.StageType), .. ListText.Ints(stage.RewardItems).SelectMany(Reward)],
        ItemStageInfo stage => [.. Place(stage.StageType), $"PromotionStageName3_{stage.StageNo}", $"PromotionStageStep3_{stage.StageNo}"],
        SummonInfo level => Reward(level.RewardType),
        _ => [],
    };

    /// <summary>
    /// The code is type, promotion and hero number without separators: promotion 3 of hero 12, of
    /// type 1, gives 1312 and so SkillName_1312.
    /// </summary>
    private static string[] Promoted(string code) =>
        [$"SkillName_{code}", $"UI/Skill/Skill_{code}", $"UI/Hero/Hero{code}", $"UI/HeroHead/Hero{code}"];

    private static string[] Piece(string kind, IEquipmentInfo piece) =>
        [$"{kind}Name_{piece.ChartNo}", $"Grade_{piece.Grade}", $"UI/{kind}/{kind}_{piece.ChartNo}", $"UI/{kind}/{kind}Back_{piece.Grade}"];

    private static string[] Reward(int kind) => [$"Reward_{kind}", $"UI/Common/Reward_{kind}", $"UI/Quest/QuestType_{kind}"];

    private static string[] Place(int attribute) => [$"UI/Stage/StageType_{attribute}", $"UI/Attribute/Attribute_{attribute}"];

    private static string[] Product(InAppItemInfo product)
    {
        var (id, rewards) = (product.GoogleProductID, product.itemName.Split(','));
        // Each reward name is a text key and, inside the folder at the same position of itemType,
        // a sprite: Common with Reward_0 gives UI/Common/Reward_0. Zip stops at the shorter list;
        // ShopChartsRule reports lists of unequal length.
        List<string> names = [.. rewards, .. product.itemType.Split(',').Zip(rewards, (folder, reward) => $"UI/{folder}/{reward}")];
        if (id.Length > 0)
            names.AddRange(product.ShopPrice > 0 ? [id, $"ShopPrice{product.ShopPrice}"] : [id]);
        if (product.ProductType == IAP_PRODUCT_PACKAGE)
            names.AddRange([$"{id}_", $"UI/Shop/repeat_{product.RepeatType}"]);
        return [.. names];
    }
}
