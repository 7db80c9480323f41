/*
 * Leads the player from the rating question to a thank-you, or to a report form with check boxes.
 * Show resets the popup to the question, and OnClickYes and OnClickNo pick the branch. OnClickNo
 * also wires the check boxes, whose changes decide whether the report can be submitted. While the
 * form is open its close action is on the back-key list, and both closing and submitting remove
 * it.
 */
namespace Quillora.Game;

/// <summary>The success screen's question whether the player liked the level, with a short problem report.</summary>
public sealed class LikePopup : Component, GameCanvasPopup
{
    public const string TooEasy = "Too Easy";
    public const string TooHard = "Too Hard";

    public Node parent = null!;
    public Label? levelText;
    public TextField? reportInputField;
    public Node rateParent = null!;
    public Node thankYou = null!;
    public Node gladEnjoy = null!;
    public Node reportParent = null!;
    public List<ReportCheckBox> reportCheckBoxes = [];
    public ActionButton submitButton = null!;

    public Node Parent => parent;

    public void Show()
    {
        parent.Active = true;
        rateParent.Active = true;
        thankYou.Active = false;
        reportParent.Active = false;
        gladEnjoy.Active = false;
        foreach (var box in reportCheckBoxes)
            box.toggle.Node.GetBelow<Label>().Text = box.text;
    }

    public void Hide() => parent.Active = false;

    public void OnClickYes()
    {
        rateParent.Active = false;
        thankYou.Active = true;
    }

    public void OnClickNo()
    {
        rateParent.Active = false;
        reportParent.Active = true;
        EventManager.Instance.AddEventToBackButton(OnClickReportClose);
        submitButton.IsActive = false;
        foreach (var box in reportCheckBoxes)
        {
            box.toggle.IsOn = false;
            // Plain assignment drops the handlers of an earlier opening, so they do not pile up.
            // The two additions below must come after it.
            box.toggle.Changed = OnCheckBoxStatusChanged;
            if (box.text == TooEasy)
                box.toggle.Changed += OnClickToEasy;
            if (box.text == TooHard)
                box.toggle.Changed += OnClickToHard;
        }
    }

    /// <summary>
    /// Looks at the whole list, not at the box that changed, so unticking one box leaves submit on
    /// while another is ticked.
    /// </summary>
    public void OnCheckBoxStatusChanged(bool status) => submitButton.IsActive = reportCheckBoxes.Exists(box => box.toggle.IsOn);

    public void OnClickToEasy(bool status)
    {
        // Too Easy and Too Hard exclude each other. Acting only on a tick matters, as switching
        // the other box off raises its own change with false, which must not switch this one off.
        if (status)
            SwitchOff(TooHard);
    }

    public void OnClickToHard(bool status)
    {
        if (status)
            SwitchOff(TooEasy);
    }

    public void OnClickReportClose()
    {
        reportParent.Active = false;
        thankYou.Active = false;
        rateParent.Active = true;
        EventManager.Instance.RemoveEventToBackButton(OnClickReportClose);
    }

    public void OnClickReportSubmit()
    {
        reportParent.Active = false;
        gladEnjoy.Active = true;
        EventManager.Instance.RemoveEventToBackButton(OnClickReportClose);
        // Answers are read by position, so the order of the list carries meaning. A missing box
        // counts as unticked: with four boxes, Checked(4) and Checked(5) are false.
        bool Checked(int index) => index < reportCheckBoxes.Count && reportCheckBoxes[index].toggle.IsOn;
        AnalyticsManager.OnSubmitReport(Constants.ChapterDataToLevel(LevelCanvas.Instance.chapterData),
            Checked(0), Checked(1), Checked(2), false, Checked(3), Checked(4), Checked(5));
    }

    void SwitchOff(string text)
    {
        foreach (var box in reportCheckBoxes.Where(box => box.text == text))
            box.toggle.IsOn = false;
    }

    /// <summary>One box of the report: its label and its switch.</summary>
    public sealed class ReportCheckBox
    {
        public string text = "";
        public Toggle toggle = null!;
    }
}
