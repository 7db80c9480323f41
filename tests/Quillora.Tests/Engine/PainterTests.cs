using SkiaSharp;

namespace Quillora.Tests;

public sealed class PainterTests : IDisposable
{
    static readonly Viewport Window = new(540, 960);
    readonly string folder = Directory.CreateTempSubdirectory("quillora-painter-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static Node Card(string name, Vector2 at, float rotation = 0) =>
        new Node(name) { SizeDelta = new(233.3f, 101.7f), AnchoredPosition = at, Rotation = rotation }
            .With(new Image(new Box(Color.Hex(0xFFFDF7), 18) { Lip = 8, LipColor = Color.Hex(0x1E2A4A).WithAlpha(0.25f), Shadow = 12 }));

    /// <summary>A turned card's shadow is blurred as it is drawn; a full turn leaves it where an upright one would be.</summary>
    [Fact]
    public void A_copied_shadow_has_the_pixels_of_a_blurred_one()
    {
        SKBitmap upright, turned;
        using (var game = new Player(() => Card("Card", new(101.37f, -33.61f))))
            upright = Paint(game);
        using (var game = new Player(() => Card("Card", new(101.37f, -33.61f), rotation: 360)))
            turned = Paint(game);

        Assert.True(LargestDifference(upright, turned) <= 1, $"The shadows differ by up to {LargestDifference(upright, turned)} levels.");
    }

    SKBitmap Paint(Player game)
    {
        using var painter = new Painter(Window);
        painter.Paint(game.Stage);
        return Save(painter);
    }

    SKBitmap Save(Painter painter)
    {
        var path = Path.Combine(folder, $"{Guid.NewGuid()}.png");
        painter.SavePng(path);
        return SKBitmap.Decode(path);
    }

    static int LargestDifference(SKBitmap a, SKBitmap b)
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

