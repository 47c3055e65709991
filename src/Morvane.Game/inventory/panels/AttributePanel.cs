/*
 * Builds the attribute help dialog around an AttributeTable, whose captions AttributePanelUI then
 * fills in by child path.
 */
namespace Morvane.Game;

/// <summary>Explains how the six attributes fare against one another.</summary>
public sealed class AttributePanel : Dialog
{
    public AttributePanel()
    {
        Frame(508, 576,
            new Widget().Fill().With(Kit.Title()),
            Close,
            Kit.Text(color: Theme.SoftText).Across(64, 72, margin: 24),
            Kit.Text(Texts.Get("AttrLegend"), Theme.SmallSize, color: Theme.SoftText).Across(518, 42, margin: 24),
            new Widget().Across(144, 368).With(new AttributeTable().Dock(Align.Top)));
        AddComponent(new AttributePanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();
}

/// <summary>
/// The second number is the position in the Frame call: 2 is the soft text, 4 the table's holder.
/// Reordering those arguments misplaces the captions.
/// </summary>
public sealed class AttributePanelUI() : CaptionBinder([("0/0/0", "AttrInfo"), ("0/2", "AttrConts"), .. AttributeTable.Heads("0/4/0")]);
