using System.Net.NetworkInformation;
using System.Reflection;

namespace Quillora.Services;

public enum Reachability { Auto, Online, Offline }

/// <summary>How the game learns whether the network can be reached.</summary>
public sealed class DeviceSettings
{
    const long SystemAnswerMilliseconds = 5000;

    /// <summary>Auto counts as online while every service is local, and otherwise asks the system.</summary>
    public Reachability Reachability { get; init; } = Reachability.Auto;

    /// <summary>0 draws the game's chance afresh at each start; any other number repeats it, as the rig's seeds do.</summary>
    public int Seed { get; init; }

    /// <summary>The answer to give the engine's reachability question under these settings.</summary>
    public Func<bool> Check(Settings settings) => Reachability switch
    {
        Reachability.Online => static () => true,
        Reachability.Offline => static () => false,
        _ when !UsesRemoteServices(settings) => static () => true,
        _ => AskTheSystem(),
    };

    /// <summary>
    /// Whether any section names a service elsewhere: a setting whose name ends in Host, Address or Endpoint
    /// holds a service's address, and those ship empty.
    /// </summary>
    public static bool UsesRemoteServices(Settings settings) =>
        typeof(Settings).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(section => section.GetValue(settings))
            .Where(section => section is not null)
            .SelectMany(section => section!.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(setting => setting.PropertyType == typeof(string) && IsAddress(setting.Name))
                .Select(setting => setting.GetValue(section) as string))
            .Any(address => !string.IsNullOrWhiteSpace(address));

    static bool IsAddress(string name) =>
        name.EndsWith("Host", StringComparison.Ordinal) || name.EndsWith("Address", StringComparison.Ordinal)
        || name.EndsWith("Endpoint", StringComparison.Ordinal);

    static Func<bool> AskTheSystem() => AskedAtMostEvery(SystemAnswerMilliseconds, NetworkInterface.GetIsNetworkAvailable, () => Environment.TickCount64);

    /// <summary>
    /// The system's answer, asked afresh once <paramref name="milliseconds"/> have passed since it was last
    /// asked, and at the first question: the game may ask every frame.
    /// </summary>
    public static Func<bool> AskedAtMostEvery(long milliseconds, Func<bool> system, Func<long> ticks)
    {
        // No moment stands for "never asked": the difference from any sentinel tick can overflow.
        long? askedAt = null;
        var answer = false;
        return () =>
        {
            var now = ticks();
            if (askedAt is not { } then || now - then >= milliseconds)
                (answer, askedAt) = (system(), now);
            return answer;
        };
    }
}

public sealed partial class Settings
{
    public DeviceSettings Device { get; init; } = new();
}
