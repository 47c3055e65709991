namespace Morvane.Game;

/// <summary>A picture and a line in the middle of its parent, shown for as long as a list is open and holds nothing.</summary>
public sealed class EmptyNote : Widget
{
    /// <param name="rows">The list's content.</param>
    /// <param name="picture">At the size it should have.</param>
    /// <param name="text">Says why there is nothing, or what would fill the list.</param>
    public EmptyNote(Widget rows, Image picture, string text)
    {
        var note = new Column(gap: 12).Across(0, 0).Dock(Align.Left).Hidden().With(picture, Kit.Paragraph(text, size: 16));
        this.Fill().With(note).EveryStep(() => note.Active = rows.IsActiveInTree && rows.Children.Count == 0);
    }
}
