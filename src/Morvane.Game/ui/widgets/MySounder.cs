/*
 * Plays widget sounds through one AudioSource on its node. Hover and Click let Choose pick a clip
 * set from the two flags, then call the chosen method, which hands its clip to Play.
 */
namespace Morvane.Game;

/// <summary>Plays the sounds of every <see cref="ButtonSound"/>, one at a time. A second sounder removes itself.</summary>
public sealed class MySounder : Component
{
    public string hoverSound = "Widget/Hover1";
    public string clickSound = "Widget/Click1";
    public string hoverSound2 = "Widget/Hover2";
    public string clickSound2 = "Widget/Click2";

    public static MySounder? instance => Find<MySounder>();

    /// <summary>
    /// Looked up at each use, and added if the node has none; Play then replaces the clip it was
    /// made with.
    /// </summary>
    private AudioSource audi => Node.Get<AudioSource>() ?? Node.AddComponent(new AudioSource(clickSound));

    public void Hover(bool set1sounds, bool set2sounds) => Choose(set1sounds, set2sounds, playSet1Sound_hover, playSet2Sound_hover)();

    public void Click(bool set1sounds, bool set2sounds) => Choose(set1sounds, set2sounds, playSet1Sound_click, playSet2Sound_click)();

    public void playSet1Sound_hover() => Play(hoverSound);

    public void playSet2Sound_hover() => Play(hoverSound2);

    public void playSet1Sound_click() => Play(clickSound);

    public void playSet2Sound_click() => Play(clickSound2);

    protected override void OnCreate()
    {
        if (instance != this)
            Remove();
    }

    /// <summary>
    /// Set 2 plays only when it alone is asked for; both flags or neither give set 1.
    /// </summary>
    private static Action Choose(bool set1sounds, bool set2sounds, Action set1, Action set2) => set2sounds && !set1sounds ? set2 : set1;

    private void Play(string clip)
    {
        audi.Clip = clip;
        audi.Play();
    }
}
