namespace Morvane.Game;

/// <summary>A list row that begins with a place: child 0 is the first three's medal, child 1 the others' text.</summary>
public abstract class PlaceRow : Image
{
    private const int Medals = 3;

    protected PlaceRow(string skin, int? place, string placeText, float placeWidth)
        : base(skin)
    {
        var hasMedal = place is >= 1 and <= Medals;
        Medal = Kit.Icon(hasMedal ? $"UI/Common/Rank_{place}" : "").At(8, 4, placeWidth, 46);
        PlaceText = Kit.Text(placeText, Theme.HeadingSize, color: Theme.SoftText).At(8, 4, placeWidth, 46);
        (Medal.Active, PlaceText.Active) = (hasMedal, !hasMedal);
        this.Across(0, 56, margin: 8).With(Medal, PlaceText);
    }

    public Image Medal { get; }
    public Label PlaceText { get; }
}
