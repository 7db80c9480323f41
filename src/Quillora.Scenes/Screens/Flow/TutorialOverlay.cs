namespace Quillora.Scenes;

/// <summary>
/// The focus overlay: a dark veil, a hand whose fingertip rests on the target and a line of text above it;
/// and the card that explains a hard level.
/// </summary>
public static class TutorialOverlay
{
    const float HandSize = 150;
    const float InfoWidth = 820;
    const float InfoHeight = 150;
    const int ExplanationSortingOrder = 70;

    // Where the fingertip lies in the hand's picture, from its centre.
    static readonly Vector2 Fingertip = new(-23, 66);

    /// <param name="hardLevelCanvases">What the hard level's explanation raises over the dark, so that the player sees what it speaks of.</param>
    public static Node Build(params List<Canvas> hardLevelCanvases)
    {
        var tutorial = new TutorialManager();
        var mask = new Node("Hole");
        var hand = new Node("Hand",
            mask,
            Kit.Picture(Art.Hand, HandSize).At(-Fingertip.X, -Fingertip.Y))
            .Pinned(Placement.BottomLeft)
            .Hidden();
        var dark = new Node("Dark").Stretched()
            .With(new Shade { Color = Theme.Veil, CatchesPointer = true })
            .With(new Spotlight { Hole = mask, Enabled = false }, out var spotlight)
            .Hidden();

        var text = new Node("Text")
            .Sized(InfoWidth - 2 * Theme.Padding, InfoHeight - Theme.Gap)
            .With(new Label("", Theme.BodySize) { Color = Theme.White, Wraps = true, Shadowed = true, MinFontSize = Theme.MinTextSize });
        var info = new Node("Info", text)
            .Sized(InfoWidth, InfoHeight)
            .With(new Image(Theme.DeepGlassFace(Theme.CardRadius)))
            .Pinned(Placement.BottomLeft)
            .Hidden();
        // The text stands on the hand's height plus a fixed rise and grows upwards from there, unless that
        // would hide a piece of the board; then it moves to the nearest clear place.
        info.Pivot = Placement.Bottom;
        info.Add(new ClearOfTheBoard());

        // A tap that the dark holds back is answered: the hand and its words jump, to say where to tap instead.
        dark.Add(new NudgesOnHeldTap { Hand = hand, Info = info });

        var explanation = HardLevelExplanation(tutorial);
        var overlay = new Node("Overlay", dark, hand, info, explanation)
            .Stretched()
            .With(new CanvasGroup { Alpha = 0 })
            .With(new CanvasGroupFadeAnimation());

        tutorial.softMask = spotlight;
        tutorial.hand = hand;
        tutorial.blackScreen = dark;
        tutorial.infoText = text.Get<Label>();
        tutorial.infoTextParentRect = info;
        tutorial.mask = mask;
        tutorial.hardLevelTutorialObjects = [explanation];
        tutorial.hardLevelTutorialCanvases = hardLevelCanvases;
        return new Node("Tutorial", overlay).Stretched().With(new Canvas(FlowLayers.Tutorial)).With(tutorial);
    }

    static Node HardLevelExplanation(TutorialManager tutorial)
    {
        var column = Kit.Column(Theme.Gap,
            Kit.Row(Theme.Gap, Kit.Icon(Art.Bolt, 60, Theme.Violet), Kit.Title("Hard level", width: 400)),
            Kit.Body("Each blank has its own few words to choose from. Choose with care: a placed word stays.", width: 700, lines: 3),
            Kit.Button("Continue", tutorial.OnClickContinue, width: 420, height: 120).Named("Continue"));
        return Kit.Card(new(Theme.DialogWidth, column.Height + 2 * Theme.Padding + Theme.Lip), column.At(0, Theme.Lip / 2))
            .Named("HardLevel")
            .Pinned(Placement.Bottom, 0, 180)
            .With(new Canvas(ExplanationSortingOrder))
            .Hidden();
    }
}

/// <summary>
/// Keeps the tutorial's text off what the player has to see: the tiles of the bank, the sentence card with its
/// stars, the hints and the target itself. Where the hand's rise would cover one, the text goes just above the
/// target, else just under the card, else just under the bank, whichever is first clear.
/// </summary>
sealed class ClearOfTheBoard : Component
{
    const float Gap = 16;

    protected override void OnFrame()
    {
        if (TutorialManager.Instance?.targetObject is not { } target || LevelCanvas.Instance is not { } board)
            return;
        var obstacles = Obstacles(board, target).ToList();
        var own = Node.WorldBounds;
        var height = own.Size.Y;
        var tiles = board.words.Where(tile => tile.parent.ActiveInHierarchy).Select(tile => tile.Node.WorldBounds).ToList();
        var card = board.answersParent.WorldBounds.Union(board.starsParent.WorldBounds);
        float[] bottoms =
        [
            own.Min.Y,
            target.WorldBounds.Max.Y + Gap,
            card.Min.Y - Gap - height,
            (tiles.Count > 0 ? tiles.Min(tile => tile.Min.Y) : card.Min.Y) - Gap - height,
        ];
        foreach (var bottom in bottoms)
        {
            var placed = new Rect(new(own.Min.X, bottom), new(own.Max.X, bottom + height));
            if (placed.Min.Y >= 0 && placed.Max.Y <= Screen.Height && !obstacles.Any(placed.Overlaps))
            {
                Node.AnchoredPosition += new Vector2(0, bottom - own.Min.Y);
                return;
            }
        }
    }

    static IEnumerable<Rect> Obstacles(LevelCanvas board, Node target)
    {
        yield return target.WorldBounds;
        yield return board.answersParent.WorldBounds;
        yield return board.starsParent.WorldBounds;
        foreach (var tile in board.words.Where(tile => tile.parent.ActiveInHierarchy))
            yield return tile.Node.WorldBounds;
        if (GCPlayingPanel.Instance?.hintsParent is { ActiveInHierarchy: true } hints)
            foreach (var hint in hints.Children.Where(hint => hint.ActiveInHierarchy))
                yield return hint.WorldBounds;
    }
}

/// <summary>
/// Answers a tap that lands on the dark instead of on what the tutorial points at: the hand and its text jump
/// once, so that the tap is seen to be held back and the place to tap is shown again.
/// </summary>
sealed class NudgesOnHeldTap : Component, IPointerDownHandler
{
    const float HandJumpScale = 1.25f;

    // The text is wide, so a small jump shows well enough.
    const float InfoJumpScale = 1.08f;
    const float JumpSeconds = 0.14f;

    public required Node Hand { get; init; }
    public required Node Info { get; init; }

    Tween? handJump, infoJump;

    public void OnPointerDown(PointerEvent eventData)
    {
        handJump = Jump(Hand, handJump, HandJumpScale);
        infoJump = Jump(Info, infoJump, InfoJumpScale);
    }

    static Sequence Jump(Node node, Tween? running, float scale)
    {
        running?.Kill();
        node.Scale = Vector2.One;
        return new Sequence(node.ScaleTo(scale, JumpSeconds).Eased(Ease.OutQuad), node.ScaleTo(1, JumpSeconds * 1.5f).Eased(Ease.InOutSine));
    }
}
