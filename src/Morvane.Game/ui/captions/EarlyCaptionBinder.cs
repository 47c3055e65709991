namespace Morvane.Game;

/// <summary>Captions that are in place before their panel is filled, so that the filling may write over them.</summary>
public abstract class EarlyCaptionBinder(params IReadOnlyList<Caption> captions) : CaptionBinder(captions)
{
    protected override bool BindsAtCreation => true;
}
