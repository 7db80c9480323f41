/*
 * Builds the consent display, the consent service and the region lookup when each is first read,
 * and keeps them until another is assigned. The service takes the display that ConsentForms gives
 * at that moment, so a display assigned later does not reach a service already built.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillora.Services;

public static partial class Outside
{
    static ConsentDisplay? consentForms;
    static IConsentService? consent;
    static IRegionLookup? regionLookup;

    /// <summary>The consent form on screen; the consent views draw it.</summary>
    public static ConsentDisplay ConsentForms
    {
        get => consentForms ??= new ConsentDisplay();
        set => consentForms = value;
    }

    public static IConsentService Consent
    {
        get => consent ??= new LocalConsentService(Settings.Current.Consent, ConsentForms, RegionInfo.CurrentRegion.TwoLetterISORegionName, HashedDeviceId);
        set => consent = value;
    }

    public static IRegionLookup RegionLookup
    {
        // The address and the seconds are read once, here; later settings do not change a lookup
        // already built.
        get => regionLookup ??= new HttpRegionLookup(Settings.Current.Consent.RegionLookupAddress,
            System.TimeSpan.FromSeconds(Settings.Current.Consent.RegionLookupSeconds));
        set => regionLookup = value;
    }

    /// <summary>The device as the consent service's test-device list names it.</summary>
    public static string HashedDeviceId => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(Device.Id)));
}
