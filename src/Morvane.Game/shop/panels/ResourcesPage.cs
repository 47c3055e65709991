namespace Morvane.Game;

/// <summary>Crystals, coins and enhance stones, a section each: its places, then its heading.</summary>
public sealed class ResourcesPage : Widget
{
    private const float HeadingHeight = 32;

    private readonly ResourcePlace[][] mPlaces;

    public ResourcesPage()
    {
        AdvertPlace = new ResourcePlace("UI/Shop/Crystal_0", AdvertUses);
        mPlaces = [[AdvertPlace, .. Places("Crystal", first: 1, count: 5)], [.. Places("Coin", 0, 3)], [.. Places("Stone", 0, 3)]];
        Add(Kit.List(new Column(gap: 4).With(mPlaces.Select(Section)), nested: true).Fill());
    }

    /// <summary>The crystals that an advert pays for.</summary>
    public ResourcePlace AdvertPlace { get; }

    public Label AdvertUses { get; } = Kit.Text(size: Theme.SmallSize);

    /// <summary>Null where the page has no such place.</summary>
    public ResourcePlace? PlaceAt(int section, int position) => mPlaces.ElementAtOrDefault(section)?.ElementAtOrDefault(position);

    private static IEnumerable<ResourcePlace> Places(string goods, int first, int count) =>
        Enumerable.Range(first, count).Select(size => new ResourcePlace($"UI/Shop/{goods}_{size}"));

    private static Grid Section(ResourcePlace[] places) => new Grid(3, 166, 146, gap: 8) { Padding = new Insets(0, HeadingHeight, 0, 0) }
        .With(places)
        .With(Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.Gold).Across(0, HeadingHeight - 4, margin: 8).Floating());
}
