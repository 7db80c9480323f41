namespace Quillora.Game;

/// <summary>
/// The home screen's settings: music, sound, haptics and reminders, the maker's pages, a support mail, a
/// share, and four social pages that each pay coins once, when the player comes back from the first visit.
/// </summary>
public sealed class SettingsPopup : Component, GameCanvasPopup
{
    public const string Page = "MainMenu";
    public const string SupportSubject = "Feedback / Suggestion Quillora";
    public const string ShareSubject = "Quillora";
    public const string TwitterKey = "HasClickTwitter";
    public const string InstagramKey = "HasClickInstagram";
    public const string FacebookKey = "HasClickFacebook";
    public const string TiktokKey = "HasClickTiktok";
    const int GiftIcons = 20;
    const int CoinsPerIcon = 5;
    const float FlightTime = 0.65f;

    public Node parent = null!;
    public CustomToggle? musicToggle;
    public CustomToggle? soundToggle;
    public CustomToggle? hapticToggle;
    public CustomToggle? notificationsToggle;
    public Node tiktokGoldIcon = null!;
    public Node facebookGoldIcon = null!;
    public Node instagramGoldIcon = null!;
    public Node twitterGoldIcon = null!;

    public Node Parent => parent;

    static MenuLinkSettings Links => Settings.Current.MenuLinks;

    public void Show()
    {
        GCInitialPanel.Instance.HideNonMenuButtons();
        parent.Active = true;
        parent.GetBelow<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
        Init();
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        MyAdManager.HideBanner();
        SoundManager.Instance.PlaySFX(SoundType.SFX_UI_APPEAR_GENERIC);
    }

    public void Init()
    {
        musicToggle?.IsOn = PlayerPrefsHelper.Music;
        soundToggle?.IsOn = PlayerPrefsHelper.Sound;
        hapticToggle?.IsOn = PlayerPrefsHelper.Haptic;
        notificationsToggle?.IsOn = PlayerPrefsHelper.Notifications;
        InitializeGoldIcons();
    }

    public void InitializeGoldIcons()
    {
        twitterGoldIcon.Active = Prefs.GetInt(TwitterKey) == 0;
        instagramGoldIcon.Active = Prefs.GetInt(InstagramKey) == 0;
        facebookGoldIcon.Active = Prefs.GetInt(FacebookKey) == 0;
        tiktokGoldIcon.Active = Prefs.GetInt(TiktokKey) == 0;
    }

    public void Hide()
    {
        if (!parent.ActiveInHierarchy)
            return;
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        GCInitialPanel.Instance.ShowNonMenuButtons();
        parent.GetBelow<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => parent.Active = false);
    }

    public void OnClickClose() => Hide();

    public void OnMusicToggleValueChanged(bool value)
    {
        PlayerPrefsHelper.Music = value;
        AnalyticsManager.OnMusicValueChanged(Page, value);
    }

    public void OnSoundToggleValueChanged(bool value)
    {
        PlayerPrefsHelper.Sound = value;
        AnalyticsManager.OnSFXValueChanged(Page, value);
    }

    public void OnHapticToggleValueChanged(bool value)
    {
        PlayerPrefsHelper.Haptic = value;
        AnalyticsManager.OnVibrationValueChanged(Page, value);
    }

    /// <summary>Turned on, the weekly reminders are scheduled (from the level at which they start); turned off, they are cancelled.</summary>
    public void OnNotificationToggleValueChanged(bool value)
    {
        PlayerPrefsHelper.Notifications = value;
        AnalyticsManager.OnNotificationValueChanged(Page, value);
        NotificationManager.InitNotifications();
    }

    public void OnClickPrivacy() => Device.OpenLink(Settings.Current.Links.PrivacyPage);

    public void OnClickTerms() => Device.OpenLink(Settings.Current.Links.TermsPage);

    public void OnClickReport() => Device.OpenLink(SupportMailLink(Links.SupportMail));

    public void OnClickShare() =>
        Outside.ShareSheet.Share(ShareSubject, Links.InstallLink,
            (result, target) => Log.Info("Result: " + result + ", Share Target: " + target));

    public void OnClickTwitter() => OpenSocialPage(TwitterKey, twitterGoldIcon, Links.TwitterPage);

    public void OnClickInstagram() => OpenSocialPage(InstagramKey, instagramGoldIcon, Links.InstagramPage);

    public void OnClickFacebook() => OpenSocialPage(FacebookKey, facebookGoldIcon, Links.FacebookPage);

    public void OnClickTiktok() => OpenSocialPage(TiktokKey, tiktokGoldIcon, Links.TiktokPage);

    /// <summary>Flies the social page's 100 coins from its badge to the counter.</summary>
    public void ClaimGold(Node from)
    {
        CoinAnimationManager.Instance.Grant(RewardType.COIN, GiftIcons * CoinsPerIcon, SoundType.SFX_CLAIM_GIFTCOIN, SoundType.SFX_FILLUP_GIFTCOIN,
            from, animationTime: FlightTime);
        InitializeGoldIcons();
    }

    /// <summary>The support mail, with the device's details under the player's message.</summary>
    public static string SupportMailLink(string address)
    {
        var body = "Please Enter your message here \n \n \n ------- \n\nPlease Do Not Modify This\n\nModel: " + Device.Model
            + "\n\nOS: " + Device.OperatingSystem
            + "\nApplication Version: " + Device.AppVersion
            + "\nSystem Language: " + Device.Language;
        return Device.MailLink(address, SupportSubject, body);
    }

    /// <summary>
    /// The first visit of a page earns a gift, paid when the game next regains the focus. A page that nothing
    /// could open was no visit: its gift is still to be had, rather than spent on a tap that showed nothing.
    /// </summary>
    void OpenSocialPage(string key, Node badge, string page)
    {
        if (!Device.OpenLink(page) || Prefs.GetInt(key) != 0)
            return;
        EventManager.Instance.AddEventOnApplicationFocus(() => ClaimGold(badge));
        Prefs.SetInt(key, 1);
    }
}
