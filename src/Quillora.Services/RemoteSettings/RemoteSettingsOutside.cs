/*
 * Builds the remote settings on first read from the settings then current, unless some were
 * assigned.
 */
namespace Quillora.Services;

public static partial class Outside
{
    public static IRemoteSettings RemoteSettings
    {
        get => remoteSettings ??= new LocalRemoteSettings(Settings.Current.RemoteSettings);
        set => remoteSettings = value;
    }

    static IRemoteSettings? remoteSettings;
}
