namespace Quillora.Game;

/// <summary>
/// The focus overlay: a dark screen, a hand and a line of text that follow one target, which is raised
/// above the dark; and the hard-level explanation, which raises a set of canvases instead.
/// </summary>
public sealed class TutorialManager : Component
{
    const int FocusSortingOrder = 53;
    const float TextAboveHand = 230;

    public static TutorialManager Instance { get; private set; } = null!;

    public Spotlight softMask = null!;
    public Node hand = null!;
    public Node blackScreen = null!;
    public Label infoText = null!;
    public Node infoTextParentRect = null!;
    public Node? targetObject;
    public int? initialSortingOrder;
    public Node mask = null!;
    public List<Canvas> hardLevelTutorialCanvases = [];
    public List<Node> hardLevelTutorialObjects = [];
    public Action? onClickContinue;

    public void FocusHand(Node target, string text, bool focusMask)
    {
        // A new focus first gives the former target its own order back: it would stay raised for good, and
        // a second focus on the same target would take the raised order for its own.
        RestoreTarget();
        targetObject = target;
        infoText.Text = text;
        var canvas = target.Get<Canvas>();
        initialSortingOrder = canvas.SortingOrder;
        canvas.SortingOrder = FocusSortingOrder;
        softMask.Enabled = focusMask;
        BlocksTaps = true;
        Fade.PlayFadeInAnimation();
    }

    /// <summary>The dark lets taps through while it fades away, so that the screen under it answers at once.</summary>
    public void DeFocusObject()
    {
        BlocksTaps = false;
        Fade.PlayFadeOutAnimation(RestoreTarget);
    }

    public void ActiveHardLevelInfoTutorial(Action onClickContinue)
    {
        BlocksTaps = true;
        Fade.PlayFadeInAnimation();
        this.onClickContinue = onClickContinue;
        for (var i = 0; i < hardLevelTutorialCanvases.Count; i++)
            Raise(hardLevelTutorialCanvases[i], 61, 60 + i);
        hardLevelTutorialObjects.SetActiveAll(true);
    }

    public void DisableHardLevelInfoTutorial()
    {
        for (var i = 0; i < hardLevelTutorialCanvases.Count; i++)
            Raise(hardLevelTutorialCanvases[i], 2, i + 1);
        hardLevelTutorialObjects.SetActiveAll(false);
    }

    public void OnClickContinue() => onClickContinue?.Invoke();

    /// <summary>The world centre of a rectangle, wherever its pivot lies.</summary>
    public Vector2 CenteredPosition(Node rect) => Vector2.Transform(rect.Bounds.Center, rect.ToWorld);

    public void UpdateTextPosition()
    {
        infoTextParentRect.AnchoredPosition = new Vector2(Node.Width / 2, hand.AnchoredPosition.Y + TextAboveHand);
        if (targetObject is not null)
            mask.SizeDelta = targetObject.Size;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (targetObject is not null)
        {
            blackScreen.Active = true;
            hand.Active = true;
            if (infoText.Text.Length > 0)
                infoTextParentRect.Active = true;
            hand.Position = CenteredPosition(targetObject);
            UpdateTextPosition();
        }
        else
        {
            blackScreen.Active = hardLevelTutorialObjects[0].ActiveInHierarchy;
            hand.Active = false;
            infoTextParentRect.Active = false;
        }
    }

    void RestoreTarget()
    {
        if (targetObject?.Find<Canvas>() is { } canvas)
            canvas.SortingOrder = initialSortingOrder;
        targetObject = null;
    }

    static void Raise(Canvas canvas, int below, int own)
    {
        foreach (var inner in canvas.Node.AllBelow<Canvas>())
            inner.SortingOrder = below;
        canvas.SortingOrder = own;
    }

    bool BlocksTaps
    {
        set => blackScreen.Get<Graphic>().CatchesPointer = value;
    }

    CanvasGroupFadeAnimation Fade => Node.GetBelow<CanvasGroupFadeAnimation>();
}
