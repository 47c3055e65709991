using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>How each hero attribute (a row) fares against each monster attribute (a column). A cell's child 0 is its label.</summary>
public sealed class AttributeTable : Grid
{
    private const int Side = AttributeCount + 1;
    private const int Percent = 100;
    private const int StrongPercent = 135;

    public AttributeTable()
        : base(Side, 64, 50, gap: 3)
    {
        Add(Corner());
        this.With(Attributes.Select(Head));
        foreach (var hero in Attributes)
            this.With(Head(hero)).With(Attributes.Select(monster => Matchup(hero, monster)));
    }

    public static IEnumerable<int> Attributes => Enumerable.Range(0, AttributeCount);

    /// <summary>The names of the attributes, each on child 0 of its cell under <paramref name="path"/>.</summary>
    public static IEnumerable<Caption> Names(string path, Func<int, int> cellOf) =>
        Attributes.Select(attribute => new Caption($"{path}/{cellOf(attribute)}/0", [$"Type_{attribute}"]));

    /// <summary>The column and row heads of a table that lies at <paramref name="path"/>.</summary>
    public static IEnumerable<Caption> Heads(string path) =>
        [.. Names(path, attribute => attribute + 1), .. Names(path, attribute => Side * (attribute + 1))];

    private static Widget Corner() => new Widget().With(
        Kit.Icon("UI/Icon/Heroes", 30).Dock(Align.BottomLeft, 2),
        Kit.Icon("UI/Icon/Skull", 28).Dock(Align.TopRight, -2));

    private static Image Head(int attribute) => Kit.Card().With(
        Kit.Text(size: Theme.SmallSize, color: Theme.OfAttribute(attribute)).Across(28, 19, margin: 2),
        Kit.Icon(Icons.Attribute(attribute), 27).Dock(Align.Top, 0, 3));

    private static ColorBox Matchup(int hero, int monster)
    {
        var shot = AttributeFactors.Shots.Apply(Percent, hero, monster);
        var skill = AttributeFactors.Skills.Apply(Percent, hero, monster);
        var color = shot >= StrongPercent ? Theme.Good : shot > Percent ? Theme.Text : Theme.FaintText;
        var cell = new ColorBox(shot >= StrongPercent ? Theme.Good.Faded(0.2f) : Theme.Well, radius: 6)
            .With(Kit.Text($"{shot}%", color: color).Fill(0, 0, 0, skill == shot ? 0 : 16));
        return skill == shot ? cell : cell.With(Kit.Text($"{skill}%", Theme.SmallSize, color: Theme.Gold).Across(27, 18));
    }
}
