using SkiaSharp;

namespace Morvane.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The same colour with its alpha multiplied.</summary>
    public Color Faded(float opacity) => this with { A = A * opacity };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
