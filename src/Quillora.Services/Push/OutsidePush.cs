/*
 * Builds the local push service on first read, unless one was assigned.
 */
namespace Quillora.Services;

public static partial class Outside
{
    static IPushMessaging? push;

    public static IPushMessaging Push
    {
        get => push ??= new LocalPushMessaging(Settings.Current.Push);
        set => push = value;
    }
}
