namespace Morvane.Game;

/// <summary>The tutorial of the first missions; absent once they are done.</summary>
public sealed partial class GuideManager : Component
{
    public static GuideManager? instance => Find<GuideManager>();

    public void doingGuide(int seq, int type, bool complete, int option) { }
    public void onCloseGuidePointer() { }
}
