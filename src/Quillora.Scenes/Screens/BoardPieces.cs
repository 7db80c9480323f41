namespace Quillora.Scenes;

/// <summary>
/// The two pieces the board is made of, as templates that it copies: a slot of the sentence and a paper
/// tile of the word bank. Both pivot at their top left corner, where the board's row layout places them,
/// and grow with their text.
/// </summary>
public static class BoardPieces
{
    public const float SlotGap = 8;
    public const float SlotRowGap = 14;
    public const float TileGap = 14;
    public const float TileRowGap = 16;

    const float SlotHeight = 84;
    const float SlotTextSize = 50;
    const int SlotPadding = 6;
    const float TileHeight = 100;
    const float TileTextSize = 40;
    const int TilePadding = 24;

    const float ClueGlowReach = 10;
    static readonly Box ClueGlowFace = new(Theme.Gold.WithAlpha(0.45f), Theme.TileRadius + ClueGlowReach) { Border = 6, BorderColor = Theme.Gold };

    // The touch area reaches a little past a piece, so that a word of one letter is still easy to hit.
    static readonly Vector2 TouchMargin = new(16, 12);

    static readonly Box SlotWell = new(Color.White.WithAlpha(0.09f), 18);
    static readonly Box SlotHighlight = new(Color.White.WithAlpha(0), 18) { Border = 5, BorderColor = Color.White };

    public static LevelAnswer Slot()
    {
        // Shadowed, so that a word flying back to the bank reads over the sky as well.
        var text = PieceText("Text", SlotTextSize, Theme.White, SlotPadding, SlotHeight, 0, shadowed: true);
        var measure = PieceText("TempText", SlotTextSize, Color.White.WithAlpha(0), SlotPadding, SlotHeight, 0);
        var well = new Node("Line").Stretched().With(new Image(SlotWell));
        var highlight = new Node("Highlight").Stretched(-4).With(new Image(SlotHighlight) { Enabled = false });
        var glow = ClueGlow();
        var face = Face(SlotHeight, glow, well, highlight, text, measure);

        var answer = new LevelAnswer
        {
            parent = face,
            tmp = text.Get<Label>(),
            tempText = measure.Get<Label>(),
            lineImage = well.Get<Image>(),
            hightlightImage = highlight.Get<Image>(),
        };
        Piece("Slot", SlotHeight, face, answer.OnSelect)
            .With(answer)
            .With(new ShowsTheClue { Face = face, Glow = glow.Get<Image>() })
            .With(new SizeFitterForTextMeshPro { paddingLeftRight = SlotPadding, textMeshRect = text, tempTextRect = measure, parent = face })
            .Also(node => node.Get<SizeFitterForTextMeshPro>().rectTransform = node);
        return answer;
    }

    public static LevelWord Tile()
    {
        var background = new Node("Background").Stretched().With(new Image(Theme.PaperFace(Theme.TileRadius)));
        var text = PieceText("Text", TileTextSize, Theme.Ink, TilePadding, TileHeight, Theme.Lip / 2);
        var glow = ClueGlow();
        var face = Face(TileHeight, glow, background, text);

        var word = new LevelWord { parent = face, tmp = text.Get<Label>(), bg = background.Get<Image>() };
        Piece("Tile", TileHeight, face, word.OnSelect)
            .With(word)
            .With(new InkFollowsPaper { Paper = background.Get<Image>(), Text = text.Get<Label>() })
            .With(new ShowsTheClue { Face = face, Glow = glow.Get<Image>() })
            .With(new SizeFitterForTextMeshPro { paddingLeftRight = TilePadding, textMeshRect = text, parent = face })
            .Also(node => node.Get<SizeFitterForTextMeshPro>().rectTransform = node);
        return word;
    }

    /// <summary>The gold ring around a piece that the clue shows, under the piece's face.</summary>
    static Node ClueGlow() => new Node("ClueGlow").Stretched(-ClueGlowReach).With(new Image(ClueGlowFace) { Enabled = false });

    /// <summary>One line of text in a box exactly as wide as the text.</summary>
    public static Node FittedText(string text, float size, Color color, float height)
    {
        var label = new Label(text, size) { Color = color, MinFontSize = Math.Min(size, Theme.MinTextSize) };
        return new Node("Text").Sized(MathF.Ceiling(label.Measure(float.MaxValue).X), height).With(label);
    }

    static Node Piece(string name, float height, Node face, Action onTap) =>
        new Node(name, face, new Node("Touch").Stretched().Also(touch => touch.SizeDelta = TouchMargin).With(new HitArea()))
        {
            AnchorMin = Placement.TopLeft,
            AnchorMax = Placement.TopLeft,
            Pivot = Placement.TopLeft,
            SizeDelta = new(height, height),
        }
        // A piece carries a canvas of its own, so that a tutorial can raise it above its dark screen.
        .With(new Canvas())
        .With(new Clickable { Clicked = onTap });

    /// <summary>The visible part of a piece, held to its top left corner while its width follows the text.</summary>
    static Node Face(float height, params Node[] children) =>
        new Node("Face", children)
        {
            AnchorMin = Placement.TopLeft,
            AnchorMax = Placement.TopLeft,
            Pivot = Placement.TopLeft,
            SizeDelta = new(height, height),
        };

    static Node PieceText(string name, float size, Color color, int padding, float height, float lift, bool shadowed = false) =>
        new Node(name)
        {
            AnchorMin = Placement.Left,
            AnchorMax = Placement.Left,
            Pivot = Placement.Left,
            AnchoredPosition = new(padding, lift),
            SizeDelta = new(0, height),
        }
        .With(new Label("", size) { Color = color, SizesNode = true, MinFontSize = size, Shadowed = shadowed });

    /// <summary>Wires a node further once it is built, and goes on with it.</summary>
    internal static Node Also(this Node node, Action<Node> wiring)
    {
        wiring(node);
        return node;
    }
}

/// <summary>
/// Turns a tile's ink to white as its paper fades, as it does on the way up into the sentence: the word then
/// reads on the dark card instead of sinking into it.
/// </summary>
sealed class InkFollowsPaper : Component
{
    public required Image Paper { get; init; }
    public required Label Text { get; init; }

    protected override void OnFrame() => Text.Color = Color.Lerp(Theme.White, Theme.Ink, Paper.Color.A);
}

/// <summary>
/// Makes the clue's swell of a piece read as a hop: the piece grows about its middle rather than its corner,
/// rises as it grows, and keeps a gold ring for a while after, so that the words the clue showed, and their
/// order, can still be seen once the hops are over.
/// </summary>
sealed class ShowsTheClue : Component
{
    const float Lift = 30;
    const float HoldSeconds = 1.5f;
    const float FadeSeconds = 0.8f;

    public required Node Face { get; init; }
    public required Image Glow { get; init; }

    float sinceHop = float.MaxValue;

    protected override void OnFrame()
    {
        var scale = Node.Scale.X;
        var swell = Math.Clamp((scale - 1) / (LevelCanvas.ClueScale - 1), 0, 1);
        // The face's offset is scaled with the piece, so it is given in the piece's own units.
        Face.AnchoredPosition = swell > 0
            ? new Vector2(-(scale - 1) * Face.Size.X / 2, (scale - 1) * Face.Size.Y / 2 + Lift * swell) / scale
            : Vector2.Zero;

        sinceHop = swell > 0 ? 0 : sinceHop + Time.Delta;
        var shine = Math.Clamp(1 - (sinceHop - HoldSeconds) / FadeSeconds, 0, 1);
        Glow.Enabled = shine > 0 && Face.ActiveInHierarchy;
        Glow.Color = Color.White.WithAlpha(shine);
    }
}
