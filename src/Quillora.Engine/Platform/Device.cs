using System.Globalization;
using System.Net;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Quillora.Engine;

public enum Platform { Android, IPhone }

/// <summary>Languages by the numbers under which they are stored.</summary>
public enum SystemLanguage
{
    Czech = 6,
    Dutch = 9,
    English = 10,
    French = 14,
    German = 15,
    Indonesian = 20,
    Italian = 21,
    Polish = 27,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Turkish = 37,
    Vietnamese = 39,
    Unknown = 43,
}

public static class Device
{
    /// <summary>The desktop plays the part of the phone that has a back key.</summary>
    public static Platform Platform => Platform.Android;

    public static string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static string Id => Stage.Current.Profile.DeviceId;

    public static string AppVersion =>
        typeof(Device).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static SystemLanguage Language =>
        Enum.TryParse(CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0], out SystemLanguage language)
            ? language
            : SystemLanguage.Unknown;

    /// <summary>Answers whether the network can be reached; without one, it can.</summary>
    public static Func<bool>? Reachability { get; set; }

    public static bool IsOnline => Reachability?.Invoke() ?? true;

    public static string Clipboard
    {
        get => Stage.Current.Host.Clipboard;
        set => Stage.Current.Host.Clipboard = value;
    }

    /// <summary>
    /// Opens a web or mail link, and tells whether it opened. Anything else, and a link that nothing can open,
    /// is only logged.
    /// </summary>
    public static bool OpenLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning("Refused to open a link that is not http, https or mailto.");
        else if (!Stage.Current.Host.Open(uri))
            Log.Warning($"Nothing on this system could open a {uri.Scheme} link.");
        else
            return true;
        return false;
    }

    /// <summary>
    /// A mail link whose subject and body are escaped, spaces as %20: mail programs read a + as itself. The
    /// address comes from the settings, so it must be one plain address and is escaped too: otherwise it could
    /// carry more recipients, headers or attachments into the link. One that is not gives no link at all.
    /// </summary>
    public static string MailLink(string address, string subject, string body)
    {
        if (!IsOneAddress(address))
        {
            Log.Warning("The mail address in the settings is not one plain address, so no mail is opened.");
            return "";
        }
        var at = address.LastIndexOf('@');
        return $"mailto:{Uri.EscapeDataString(address[..at])}@{Uri.EscapeDataString(address[(at + 1)..])}?subject={Escape(subject)}&body={Escape(body)}";
    }

    public static void Quit() => Stage.Current.QuitRequested = true;

    static bool IsOneAddress(string address) =>
        System.Net.Mail.MailAddress.TryCreate(address, out var parsed)
        && parsed.Address == address && parsed.DisplayName.Length == 0
        && !address.Any(character => char.IsWhiteSpace(character) || char.IsControl(character) || character is '?' or '&' or '#' or ',' or ';' or '%');

    static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
