using Morvane.Game;

namespace Morvane.Content;

/// <summary>Turns the attribute and the named formation whose turn it is into a stage's wave columns.</summary>
internal sealed class Formations(Design design)
{
    /// <summary>Fire, wind, earth and water: the attributes that enemies have.</summary>
    public const int Attributes = 4;

    private const int ShapesPerAttribute = 5;

    private readonly List<DesignRow> mFormations = design.Rows("parts/formations");

    public static int AttributeOf(DesignRow stage) => stage.Whole(stage.InTurn("Attributes"));

    public (string, object)[] Waves(DesignRow stage, int attribute)
    {
        var name = stage.InTurn("Formations");
        var formation = mFormations.Find(row => row.Name == name) ?? throw stage.Fault($"There is no formation called {name}.");

        // Each time an attribute comes round again, another of its enemies leads.
        var firstShape = stage.Key / Attributes;
        return
        [
            (nameof(BasicStageInfo.StageType), attribute),
            (nameof(IStageInfo.EnemyType), CountOn(attribute, "Attribute", Attributes)),
            (nameof(IStageInfo.EnemyNo), CountOn(firstShape, "Shape", ShapesPerAttribute)),
            (nameof(IStageInfo.CountPerCycle), Design.List(formation.Ints("Count"))),
            (nameof(IStageInfo.IntervalPerOne), Design.List(formation.Words("Gap"))),
            (nameof(IStageInfo.IntervalPerCycle), Design.List(formation.Words("Pause"))),
        ];

        string CountOn(int first, string column, int choices) =>
            Design.List(formation.Ints(column).Select(offset => (first + offset) % choices));
    }
}
