using Microsoft.Extensions.Configuration;

namespace Quillora.Services;

/// <summary>
/// Every value that is supplied with the build rather than fetched. The defaults here are the shipped
/// settings; a profile's settings.json overrides them, and QUILLORA_ variables override both
/// (QUILLORA_Ads__BannerUnitId sets Ads.BannerUnitId). Each area adds its own section in its own file.
/// Names carry meaning: a service's address ends in Host, Address or Endpoint (while all are empty the game
/// counts as online without asking the system), and a secret ends in Key, Token, Secret, Password or Phrase
/// (the log blots its value out).
/// </summary>
public sealed partial class Settings
{
    public const string FileName = "settings.json";
    const string VariablePrefix = "QUILLORA_";

    /// <summary>The settings of the running game.</summary>
    public static Settings Current
    {
        get => current ??= new Settings();
        set => current = value;
    }

    static Settings? current;

    /// <summary>Reads the profile's file, if there is one, and the environment over the defaults.</summary>
    public static Settings Load(string? profileFolder)
    {
        var builder = new ConfigurationBuilder();
        if (profileFolder is not null)
            builder.AddJsonFile(Path.Combine(Path.GetFullPath(profileFolder), FileName), optional: true, reloadOnChange: false);
        builder.AddEnvironmentVariables(VariablePrefix);
        try
        {
            var settings = new Settings();
            builder.Build().Bind(settings, options => options.ErrorOnUnknownConfiguration = false);
            return settings;
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var source = profileFolder is null ? "QUILLORA_ variables" : $"{Path.Combine(profileFolder, FileName)} or the QUILLORA_ variables";
            throw new StartupException($"The settings in {source} can't be read: {Cause(error)}", error);
        }
    }

    // The binder's own message names the setting; beneath a file's, the parser's names the place.
    static string Cause(Exception error) => error is InvalidOperationException ? error.Message : error.GetBaseException().Message;
}
