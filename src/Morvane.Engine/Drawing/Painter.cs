using SkiaSharp;

namespace Morvane.Engine;

/// <summary>The few strokes that everything is drawn with, in canvas units with y down. None of them allocates once warm.</summary>
public sealed partial class Painter : IDisposable
{
    private readonly SKPaint mFill = new() { IsAntialias = true };
    private readonly SKPaint mStroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private SKCanvas? mCanvas;

    /// <summary>Which widgets the frame's present pass draws.</summary>
    internal CoverPass Pass { get; } = new();

    public SKCanvas Canvas
    {
        get => mCanvas ?? throw new InvalidOperationException("Nothing is being drawn.");
        set => mCanvas = value;
    }

    public void Box(Rect box, Color color, float radius = 0)
    {
        if (radius > 0)
            Canvas.DrawRoundRect(box.ToSkia(), radius, radius, Fill(color));
        else
            Canvas.DrawRect(box.ToSkia(), Fill(color));
    }

    /// <summary>The shared paint for filled shapes, set to a colour. Use it at once and change nothing else on it.</summary>
    public SKPaint Fill(Color color)
    {
        mFill.Color = color.ToSkia();
        return mFill;
    }

    /// <summary>The shared paint for lines. Use it at once and change nothing else on it.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        mStroke.Color = color.ToSkia();
        mStroke.StrokeWidth = width;
        return mStroke;
    }

    public void Concat(in Matrix3x2 matrix) =>
        Canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));

    public void Dispose()
    {
        mImagePaint.Dispose();
        mFill.Dispose();
        mStroke.Dispose();
        Pictures.Dispose();
        ForgetFilters();
    }
}
