using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// Starts the attribution service and reports the install's attribution to the analytics once per
/// installation, when the remote settings have started or, failing that, when they are final.
/// </summary>
public sealed class AdjustController : Component
{
    public static AdjustController? instance;

    /// <summary>The attribution service's app token; the scene gives it from the settings.</summary>
    public string appToken = "";

    bool reportWaiting;
    bool remoteSettingsFinal;

    /// <summary>The report has been sent in this installation.</summary>
    public static bool AttributionLogged
    {
        get => Constants.IntegerToBool(Prefs.GetInt("AttributionLogged"));
        set => Prefs.SetInt("AttributionLogged", Constants.BoolToInteger(value));
    }

    protected override void OnCreate()
    {
        if (instance is { IsDestroyed: false })
        {
            Destroy();
            return;
        }
        instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        // The remote settings announce their final values once; a report asked for later must not wait for that.
        RemoteConfigManager.Instance.onInitialize += () => remoteSettingsFinal = true;
        InitAdjust(appToken);
    }

    public void InitAdjust(string adjustAppToken)
    {
        Outside.Attribution.Start(new AttributionConfig(adjustAppToken, AttributionEnvironment.Production, AllowSuppressLogLevel: true)
        {
            LogLevel = AttributionLogLevel.Info,
            SendInBackground = true,
            PreinstallTracking = true,
            LaunchDeferredDeeplink = true,
            AttributionChanged = attributionChangedDelegate,
        });
        if (!AttributionLogged)
            LogAttribution();
    }

    /// <summary>Called on one of the attribution service's threads.</summary>
    public void attributionChangedDelegate(Attribution attribution) => ThreadDispatcher.AddAction(() =>
    {
        if (!AttributionLogged)
            LogAttribution();
    });

    public void LogAttribution()
    {
        var attribution = Outside.Attribution.Attribution;
        if (string.IsNullOrEmpty(attribution?.Network))
            return;
        var network = attribution.Network.Replace("Installs", "").Replace(" ", "");
        if (RemoteConfigManager.Instance.isFirebaseInitialized || remoteSettingsFinal)
        {
            Report(network, attribution);
        }
        else if (!reportWaiting)
        {
            reportWaiting = true;
            RemoteConfigManager.Instance.onInitialize += () => Report(network, attribution);
        }
    }

    /// <summary>The attribution's fields as event parameters, in a fixed order.</summary>
    public static (string Name, object Value)[] GetAttributionParameters(Attribution attribution) =>
    [
        ("trackerToken", attribution.TrackerToken ?? ""),
        ("trackerName", attribution.TrackerName ?? ""),
        ("network", attribution.Network ?? ""),
        ("campaign", attribution.Campaign ?? ""),
        ("adgroup", attribution.Adgroup ?? ""),
        ("creative", attribution.Creative ?? ""),
        ("clickLabel", attribution.ClickLabel ?? ""),
        ("adid", attribution.Adid ?? ""),
        ("costType", attribution.CostType ?? ""),
        ("costAmount", attribution.CostAmount?.ToString(CultureInfo.CurrentCulture) ?? ""),
        ("costCurrency", attribution.CostCurrency ?? ""),
        ("fbInstallReferrer", attribution.FbInstallReferrer ?? ""),
    ];

    // Sent once, however often it was asked for before the remote settings were ready.
    static void Report(string network, Attribution attribution)
    {
        if (AttributionLogged)
            return;
        AnalyticsManager.SendEvent("c_adj_" + network);
        AnalyticsManager.SendEvent("c_adjust_attribution", GetAttributionParameters(attribution));
        AttributionLogged = true;
    }
}
