/*
 * Shows and hides the settings panel and passes its controls on to the stored preferences, the
 * main menu and the device's link opener. Show turns the panel on, registers OnClickClose for the
 * back button and starts three slides; OnClickClose takes that handler off and calls Hide, which
 * turns the panel off only when a slide back has ended.
 */
namespace Quillora.Game;

/// <summary>The level screen's settings: music, sound and vibration, the way home, the maker's pages and a problem report.</summary>
public sealed class InGameSettingsPopup : Component, GameCanvasPopup
{
    public const string ReportSubject = "Report";

    public Node parent = null!;
    public CustomToggle? musicToggle;
    public CustomToggle? soundToggle;
    public CustomToggle? hapticToggle;
    public ImagePositionAnimation musicPositionAnimation = null!;
    public ImagePositionAnimation soundPositionAnimation = null!;
    public ImagePositionAnimation menuPositionAnimation = null!;

    public Node Parent => parent;

    public void Show()
    {
        parent.Active = true;
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        foreach (var item in new[] { musicPositionAnimation, soundPositionAnimation, menuPositionAnimation })
        {
            item.SetStartPosition();
            item.MoveToEnd(null);
        }
        // The toggles are brought in line with the stored values at each opening; one that is not
        // assigned is skipped.
        musicToggle?.IsOn = PlayerPrefsHelper.Music;
        soundToggle?.IsOn = PlayerPrefsHelper.Sound;
        hapticToggle?.IsOn = PlayerPrefsHelper.Haptic;
    }

    public void Hide()
    {
        menuPositionAnimation.MoveToStart(null);
        musicPositionAnimation.MoveToStart(null);
        // Only this slide carries the callback that turns the panel off, so its end decides how
        // long the three stay in view. Turning parent off at once would hide the slides back.
        soundPositionAnimation.MoveToStart(() => parent.Active = false);
    }

    public void OnClickClose()
    {
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        Hide();
    }

    public void OnClickMainMenu()
    {
        // A solved sentence is on its way to the success screen; leaving now would cut that way short.
        if (LevelCanvas.Instance.hasComplete)
            return;
        GameManager.Instance.MainMenu();
    }

    public void OnMusicToggleValueChanged(bool value) => PlayerPrefsHelper.Music = value;

    public void OnSoundToggleValueChanged(bool value) => PlayerPrefsHelper.Sound = value;

    public void OnHapticToggleValueChanged(bool value) => PlayerPrefsHelper.Haptic = value;

    public void OnClickPrivacy() => Device.OpenLink(Settings.Current.Links.PrivacyPage);

    public void OnClickTerms() => Device.OpenLink(Settings.Current.Links.TermsPage);

    public void OnClickReport() => Device.OpenLink(Device.MailLink(Settings.Current.Links.ReportMail, ReportSubject, ReportBody()));

    static string ReportBody()
    {
        var board = LevelCanvas.Instance;
        // A daily puzzle is named by its three ids, as in 12.3.1 for level, step and chapter id;
        // other levels count from one, so index 11 reads "Level 12".
        var level = board.chapterData.chapterType == ChapterType.DailyQuest
            ? "Daily puzzle " + string.Join(".", board.chapterData.chapterLevelID, board.chapterData.chapterStepID, board.chapterData.chapterID)
            : "Level " + (Constants.ChapterDataToLevel(board.chapterData) + 1);
        return level + "\n\nWhat went wrong:\n\n\nDevice: " + Device.Model + "\nSystem: " + Device.OperatingSystem + "\nVersion: " + Device.AppVersion;
    }
}
