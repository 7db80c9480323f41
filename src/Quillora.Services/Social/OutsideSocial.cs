/*
 * Builds the local social network on first read, unless another was assigned before.
 */
namespace Quillora.Services;

public static partial class Outside
{
    static ISocialNetwork? socialNetwork;

    public static ISocialNetwork SocialNetwork
    {
        get => socialNetwork ??= new LocalSocialNetwork(Settings.Current.Social);
        set => socialNetwork = value;
    }
}
