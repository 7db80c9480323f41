using SkiaSharp;

namespace Quillora.Tests;

/// <summary>Paintings of a stage as pixels, to compare one with another.</summary>
static class Paintings
{
    public static SKBitmap Of(Painter painter)
    {
        var path = Path.Combine(Path.GetTempPath(), $"quillora-painting-{Guid.NewGuid()}.png");
        try
        {
            painter.SavePng(path);
            return SKBitmap.Decode(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The stage as a new painter paints it, all at once.</summary>
    public static SKBitmap Fresh(Player game, Viewport window)
    {
        using var painter = new Painter(window);
        painter.Paint(game.Stage);
        return Of(painter);
    }

    /// <summary>The most that any channel of any pixel differs, in levels of 255.</summary>
    public static int LargestDifference(SKBitmap a, SKBitmap b)
    {
        using (a)
        using (b)
        {
            var first = a.GetPixelSpan();
            var second = b.GetPixelSpan();
            Assert.Equal(first.Length, second.Length);
            var largest = 0;
            for (var i = 0; i < first.Length; i++)
                largest = Math.Max(largest, Math.Abs(first[i] - second[i]));
            return largest;
        }
    }

    /// <summary>The most that any colour channel of two pixels differs, in levels of 255.</summary>
    public static int ChannelDifference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
