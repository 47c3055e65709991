namespace Morvane.Engine;

/// <summary>The running game's clocks. Game time and real time stand still within a step.</summary>
public static class Time
{
    /// <summary>Scaled seconds since the game started.</summary>
    public static double Now => Runtime.Current.Clock.Now;

    /// <summary>The scaled length of this step.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    public static double RealNow => Runtime.Current.Clock.RealNow;

    public static float RealDelta => Runtime.Current.Clock.RealDelta;

    public static long Frame => Runtime.Current.Clock.Frame;

    /// <inheritdoc cref="FrameClock.Scale"/>
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }

    /// <summary>The device's local date and time.</summary>
    public static DateTime DeviceNow => Runtime.Current.Platform.Clock.GetLocalNow().DateTime;
}
