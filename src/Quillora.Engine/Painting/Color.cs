/*
 * Multiplies, blends and parses colours as floats, and rounds them to bytes only in ToSkia, so
 * values out of range survive until then.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillora.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// The weight t is not clamped, so one outside 0 to 1 runs past the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Reads "#RRGGBB".</summary>
    internal static Color? Parse(string text) =>
        text is ['#', .. { Length: 6 } digits] && int.TryParse(digits, NumberStyles.HexNumber, null, out var rgb) ? Hex(rgb) : null;

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast truncates, so adding a half first rounds to the nearest: 0.5 gives 128, and 1 gives
    /// 255.5, clamped to 255.
    /// </summary>
    static byte Byte(float value) => (byte)Math.Clamp(value * 255 + 0.5f, 0, 255);
}
