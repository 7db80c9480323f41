/*
 * Creates the attribution service from the current settings when first read, unless one was
 * assigned.
 */
namespace Quillora.Services;

public static partial class Outside
{
    static IAttribution? attribution;

    public static IAttribution Attribution
    {
        get => attribution ??= new LocalAttribution(Settings.Current.Attribution, Events);
        set => attribution = value;
    }
}
