namespace Quillora.Game;

/// <summary>
/// Holds every ad network back until the consent flow has settled, then starts the ads once. The consent
/// service may call back on any thread; there only the start flag, the service and the dispatcher's queue
/// are touched, and the rest is posted to the main thread.
/// </summary>
public sealed class BrenloGdprManager : Component
{
    public const string DO_NOT_SELL_KEY = "ded.ododozuraz.uzAraZeve";

    static BrenloGdprManager? _instance;
    static Action? _onInitialized;
    static bool _isInitialized;
    static bool? _isDoNotSell;

    readonly Lock startGate = new();
    Action? _initAdManager;

    /// <summary>The region's do-not-sell popup; scene-supplied, and absent on a manager made in code.</summary>
    public CustomGdpr? customGdpr;

    /// <summary>True once the ad start has been queued.</summary>
    public bool _isInitAdManagerCalled;

    public static BrenloGdprManager Instance
    {
        get
        {
            if (_instance is not { IsDestroyed: false })
            {
                _instance = Stage.Find<BrenloGdprManager>() ?? Stage.Spawn("BrenloGdprManager", new BrenloGdprManager());
                _instance.Node.KeepAcrossScenes();
            }
            return _instance;
        }
    }

    public static BrenloGdprType GdprType => Outside.Consent.Status switch
    {
        ConsentStatus.Obtained => BrenloGdprType.Default,
        ConsentStatus.NotRequired => BrenloGdprUtilities.IsCustomGdprRegion ? BrenloGdprType.Custom : BrenloGdprType.None,
        _ => BrenloGdprType.None,
    };

    public static bool IsDoNotSell
    {
        get => _isDoNotSell ??= Prefs.GetInt(DO_NOT_SELL_KEY, 0) == 1;
        set
        {
            if (_isDoNotSell == value)
                return;
            _isDoNotSell = value;
            Prefs.SetInt(DO_NOT_SELL_KEY, value ? 1 : 0);
        }
    }

    static IConsentService Consent => Outside.Consent;

    /// <summary>Starts, or starts again, the consent flow; the latest action is the one that starts the ads.</summary>
    public void Init(Action initAdManager)
    {
        _initAdManager = initAdManager;
        var settings = Settings.Current.Consent;
        var debugSettings = new ConsentDebugSettings(settings.DebugGeography, settings.TestDevices);
        Consent.RequestConsentInfoUpdate(new ConsentRequestParameters(debugSettings, TagForUnderAgeOfConsent: false), OnConsentInfoUpdated);
        CloseCustomGdpr();
    }

    public void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
        {
            Log.Error("Consent information update failed: " + error.Message);
            InitAdManager();
            return;
        }
        Consent.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError is not null || Consent.CanRequestAds)
                InitAdManager();
        });
        if (Consent.CanRequestAds)
            InitAdManager();
    }

    /// <summary>Queues the ad start, and after it the initialised subscribers; at most once.</summary>
    public void InitAdManager()
    {
        lock (startGate)
        {
            if (_isInitAdManagerCalled)
                return;
            _isInitAdManagerCalled = true;
        }
        ThreadDispatcher.AddAction(() => _initAdManager?.Invoke());
        ThreadDispatcher.AddAction(() =>
        {
            _onInitialized?.Invoke();
            _isInitialized = true;
        });
    }

    public void SubscribeOnInitialize(Action? onInitialized)
    {
        if (_isInitialized)
            onInitialized?.Invoke();
        else
            _onInitialized += onInitialized;
    }

    public static void ShowPrivacyOptionsForm()
    {
        if (Consent.IsConsentFormAvailable)
        {
            ShowPrivacyOptionsFormInternal();
            return;
        }
        Consent.LoadConsentForm((_, error) =>
        {
            if (error is not null)
                Log.Error("Loading consent form with error: " + error.Message);
            else
                ShowPrivacyOptionsFormInternal();
        });
    }

    public static void ShowPrivacyOptionsFormInternal() => Consent.ShowPrivacyOptionsForm(error =>
    {
        if (error is not null)
            Log.Error("Show privacy options form with error: " + error.Message);
    });

    public static void OpenCustomGdpr() => Instance.customGdpr?.Open();

    public static void CloseCustomGdpr() => Instance.customGdpr?.Close();
}
