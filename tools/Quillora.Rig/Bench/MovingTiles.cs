/*
 * Builds a scene of one background and 24 tiles and shows it in the given game. Each tile carries
 * a Drift, which sets its position anew from the clock on each frame, so no movement adds up
 * between frames.
 */
namespace Quillora.Rig;

/// <summary>A background and two dozen shadowed word tiles that never stop moving: what a busy board costs to paint.</summary>
static class MovingTiles
{
    const int Tiles = 24;
    static readonly Color Paper = Color.Hex(0xFFFDF7);
    static readonly Color Ink = Color.Hex(0x1E2A4A);

    public static void Show(Player game)
    {
        var background = new Node("Background") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        var picture = background.Add(new Image(new Picture(Path.Combine(AppContext.BaseDirectory, "assets", "art", "backgrounds", "00.svg")) { Covers = true }));
        var scene = new Node("Moving tiles", background);
        for (var i = 0; i < Tiles; i++)
        {
            var tile = new Node($"Tile {i}") { SizeDelta = new(220, 100) };
            tile.Add(new Image(new Box(Paper, 18) { Lip = 8, LipColor = Ink.WithAlpha(0.25f), Shadow = 12 }));
            var word = tile.AddChild(new Node("Word") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
            word.Add(new Label($"word{i}", 40) { Color = Ink });
            // Phases divide a full turn evenly, 15 degrees apart for 24 tiles.
            tile.Add(new Drift { Phase = i * MathF.Tau / Tiles });
            scene.AddChild(tile);
        }
        game.Show(scene);
        game.Stage.Surround = picture;
    }

    sealed class Drift : Component
    {
        public float Phase { get; init; }

        protected override void OnFrame()
        {
            // At 0.7 radians a second, a round takes about 9 seconds.
            var (sin, cos) = MathF.SinCos(Phase + Time.RealSinceStart * 0.7f);
            // The last factor is fixed for each tile: tile 0 swings the full 700, tile 2 hardly
            // leaves the horizontal.
            Node.AnchoredPosition = new Vector2(cos * 380, sin * 700 * MathF.Cos(Phase * 3));
        }
    }
}
