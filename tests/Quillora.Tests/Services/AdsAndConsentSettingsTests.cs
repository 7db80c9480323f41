/*
 * Writes a small settings file into a temporary profile and loads it, to show that a profile's
 * values replace the shipped ones and that what it leaves out keeps its default. The last test
 * looks at the defaults alone, without a file.
 */
namespace Quillora.Tests.Services;

public sealed class AdsAndConsentSettingsTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void A_profiles_list_of_test_devices_takes_the_place_of_the_shipped_one()
    {
        File.WriteAllText(Path.Combine(profile, Settings.FileName),
            """{ "Consent": { "TestDeviceHashedIds": "0123456789ABCDEF0123456789ABCDEF, 00112233445566778899AABBCCDDEEFF", "DebugGeography": "NotEEA" } }""");

        var consent = Settings.Load(profile).Consent;

        // The single string is split at the comma and trimmed. The shipped device is absent, so
        // the list is replaced and not added to.
        Assert.Equal(["0123456789ABCDEF0123456789ABCDEF", "00112233445566778899AABBCCDDEEFF"], consent.TestDevices);
        Assert.Equal(DebugGeography.NotEEA, consent.DebugGeography);
    }

    [Fact]
    public void The_profile_can_make_a_house_network_run_dry_or_fail_to_show()
    {
        File.WriteAllText(Path.Combine(profile, Settings.FileName),
            """{ "Ads": { "Primary": { "NoFill": true }, "Backfill": { "FailsToDisplay": true } } }""");

        var ads = Settings.Load(profile).Ads;

        Assert.True(ads.Primary.NoFill);
        Assert.False(ads.Primary.FailsToDisplay);
        Assert.True(ads.Backfill.FailsToDisplay);
        // The file names Backfill but not its load time, so defaults fill in value by value, not
        // by whole section.
        Assert.Equal(new AdsSettings().Backfill.LoadSeconds, ads.Backfill.LoadSeconds);
    }

    [Fact]
    public void The_shipped_settings_name_one_test_device_and_no_service_and_keep_the_key_in_its_form()
    {
        var shipped = new Settings();

        // Single returns the one entry it finds, so count and form are tested together.
        Assert.Matches("^[0-9A-F]{32}$", Assert.Single(shipped.Consent.TestDevices));
        Assert.Equal("", shipped.Consent.RegionLookupAddress);
        Assert.Matches("^[A-Za-z0-9_]{86}$", shipped.Ads.MediationSdkKey);
        Assert.Empty(shipped.Ads.AmazonAndroidAppId);
    }
}
