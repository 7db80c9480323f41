namespace Quillora.Scenes;

/// <summary>The game's name as a row of letter tiles under a quill, as the splash and home show it.</summary>
static class Brand
{
    const string Name = "QUILLORA";
    const float TileSize = 104;
    const float TileGap = 6;
    const float LetterSize = 58;
    const float QuillSize = 250;
    const string Tagline = "One word at a time";
    const float TaglineHeight = 64;

    // A hand-laid look: each tile sits a little askew and off the line.
    static readonly float[] Tilts = [-6, 4, -2, 5, -4, 3, -5, 4];
    static readonly float[] Lifts = [10, -4, 6, -8, 4, -6, 8, -2];

    public static Node Build()
    {
        var tiles = Name.Select((letter, i) => Tile(letter, first: i == 0, Tilts[i], Lifts[i]));
        var row = Kit.Row(TileGap, tiles).Named("Name");
        return Kit.Column(Theme.Gap,
            Kit.Picture(Art.Quill, QuillSize).Named("Quill"),
            row,
            TaglinePill().Named("Tagline"))
            .Named("Brand");
    }

    /// <summary>The tagline on a pill of glass: a moon or a pale sky behind it can't wash it out.</summary>
    static Node TaglinePill()
    {
        var text = Kit.Text(Tagline, Theme.BodySize, Theme.White, Screen.Width - 2 * Theme.Margin, TaglineHeight, sizeToText: true);
        return Kit.Glass(new(text.Width + 2 * Theme.Gap, TaglineHeight), text);
    }

    static Node Tile(char letter, bool first, float tilt, float lift)
    {
        var face = first ? Theme.RewardFace with { Radius = Theme.TileRadius } : Theme.PaperFace(Theme.TileRadius);
        var tile = new Node("Tile",
            Kit.Text(letter.ToString(), LetterSize, first ? Theme.OnGold : Theme.Ink, TileSize, TileSize - Theme.Lip).At(0, Theme.Lip / 2))
            .Sized(TileSize, TileSize)
            .With(new Image(face));
        tile.Rotation = tilt;
        return new Node("Letter", tile.At(0, lift)).Sized(TileSize, TileSize + 2 * Math.Abs(lift));
    }
}
