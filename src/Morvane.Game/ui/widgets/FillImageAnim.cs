namespace Morvane.Game;

/// <summary>Empties a bar whenever it is shown and lets it run up to where it was.</summary>
public sealed class FillImageAnim : Component
{
    private const double Pause = 0.2;
    private const float FillPerFrame = 0.02f;

    /// <summary>The node's first child, unless set.</summary>
    public Image? loadingFill;

    public float defaultFill;

    private Image Filling => loadingFill ??= (Image)Node.Children[0];

    public void Delay() => Run(loading());

    protected override void OnEnable()
    {
        defaultFill = Filling.FillAmount;
        Filling.FillAmount = 0;
        After(Pause, Delay);
    }

    private IEnumerable<Wait> loading()
    {
        while (Filling.FillAmount < defaultFill)
        {
            Filling.FillAmount += FillPerFrame;
            yield return Wait.Frame;
        }
    }
}
