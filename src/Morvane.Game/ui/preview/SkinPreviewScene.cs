/*
 * Creates the stage and the panel first, because the UI_Manager that joins them needs both, and
 * hangs it on the panel.
 */
namespace Morvane.Game;

/// <summary>What <c>./dev skins</c> opens.</summary>
public sealed class SkinPreviewScene : ToolScene
{
    public override IEnumerable<Node> Build()
    {
        var (stage, panel) = (new SkinPreviewStage(), new SkinPreviewPanel(LoadTexts()));
        return [MorvaneGame.Manager<MySounder>(), stage, panel.Carrying(new UI_Manager(panel, stage))];
    }
}
