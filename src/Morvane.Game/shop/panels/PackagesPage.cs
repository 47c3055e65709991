/*
 * Keeps a column of package rows that its owner empties with Clear and refills with AddRow.
 */
namespace Morvane.Game;

/// <summary>The packages that can be taken now, over a note on their limits.</summary>
public sealed class PackagesPage : Widget
{
    private const float NoteHeight = 44;

    private readonly Column mRows = new(gap: 8);

    /// <summary>
    /// The note starts without text: the shop's caption binder writes it at 2/1, so it must stay
    /// the second child.
    /// </summary>
    public PackagesPage() => this.With(
        Kit.List(mRows).Fill(0, 0, 0, NoteHeight),
        Kit.Text(size: Theme.SmallSize, color: Theme.SoftText).Sized(492, NoteHeight - 4).Dock(Align.Bottom),
        new EmptyNote(mRows, Kit.Icon("UI/Shop/packagerepeat", 144), Texts.Get("PackagesEmpty")));

    public IEnumerable<PackageRow> Rows => mRows.Children.OfType<PackageRow>();

    public PackageRow AddRow(InAppItemInfo package) => mRows.Add(new PackageRow(package));

    public void Clear() => mRows.DestroyChildren();
}
