using Newtonsoft.Json;

namespace Quillora.Game;

/// <summary>
/// Whether the player is in the region that gets the game's own do-not-sell popup, asked once per install
/// of an IP-geolocation service. The lookup runs off the frame loop; until it answers, the player counts
/// as outside the region.
/// </summary>
public static class BrenloGdprUtilities
{
    public const string IsCustomGdprRegionKey = "com.brenlo.isCustomGdprRegion";

    static bool? _isCustomGdprRegion;
    static bool s_isLookingUp;

    public static bool IsCustomGdprRegion
    {
        get
        {
            if (_isCustomGdprRegion is { } known)
                return known;
            var stored = Prefs.GetInt(IsCustomGdprRegionKey, -1);
            if (stored == -1)
                SetCustomGdprRegion();
            else
                _isCustomGdprRegion = stored == 1;
            return _isCustomGdprRegion ?? false;
        }
    }

    /// <summary>True while the lookup is under way.</summary>
    public static bool IsLookingUp => s_isLookingUp;

    /// <summary>Asks the service; the answer is cached, stored and flushed on the main thread.</summary>
    public static void SetCustomGdprRegion()
    {
        if (s_isLookingUp)
            return;
        var service = Outside.RegionLookup;
        if (!service.IsConfigured)
        {
            _isCustomGdprRegion = false;
            return;
        }
        s_isLookingUp = true;
        Task.Run(service.FetchAsync).ContinueWith(answer => ThreadDispatcher.AddAction(() => Record(answer)), TaskScheduler.Default);
    }

    static void Record(Task<string> answer)
    {
        s_isLookingUp = false;
        try
        {
            var info = JsonConvert.DeserializeObject<IPInfo>(answer.GetAwaiter().GetResult());
            var inRegion = info is { country: "US", region: "California" or "Virginia" };
            _isCustomGdprRegion = inRegion;
            Prefs.SetInt(IsCustomGdprRegionKey, inRegion ? 1 : 0);
        }
        catch (Exception failure)
        {
            Log.Error("Exception : " + failure.Message);
            _isCustomGdprRegion = false;
        }
    }

    /// <summary>The part of the service's answer that matters here.</summary>
    public sealed class IPInfo
    {
        public string? country;
        public string? region;
    }
}
