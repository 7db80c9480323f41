using System.Reflection;
using Serilog;
using Serilog.Events;

namespace Quillora.Desktop;

/// <summary>
/// The log in the profile's logs folder, capped in size. The device id and every key, token and secret of
/// the settings are blotted out of each line before it is written.
/// </summary>
public sealed class LogFile : IDisposable
{
    const long FileBytes = 1 << 20;
    const int Files = 3;
    const string Blot = "[withheld]";

    // Values this short are not secrets worth the name, and blotting them would blot ordinary words.
    const int ShortestSecret = 6;
    static readonly string[] SecretNames = ["Key", "Token", "Secret", "Password", "Phrase"];

    readonly Serilog.Core.Logger logger;
    readonly string[] secrets;

    public LogFile(string profileFolder, Settings settings, string deviceId)
    {
        secrets = [deviceId, .. SecretsOf(settings)];
        var folder = Path.Combine(profileFolder, "logs");
        PrivateFile.Folder(folder);
        foreach (var file in Directory.EnumerateFiles(folder))
            PrivateFile.Restrict(file);
        logger = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(Path.Combine(folder, "quillora.log"),
                fileSizeLimitBytes: FileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: Files, hooks: new OwnerOnly(),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}")
            .CreateLogger();
    }

    public void Write(LogLevel level, string message)
    {
        message = secrets.Aggregate(message, (text, secret) => text.Replace(secret, Blot, StringComparison.Ordinal));
        logger.Write(level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            LogLevel.Error => LogEventLevel.Error,
            _ => LogEventLevel.Fatal,
        }, "{Text:l}", message);
    }

    public void Dispose() => logger.Dispose();

    /// <summary>Every log file, the first and each rolled one, is made the owner's alone when it is opened.</summary>
    sealed class OwnerOnly : Serilog.Sinks.File.FileLifecycleHooks
    {
        public override Stream OnFileOpened(string path, Stream underlyingStream, System.Text.Encoding encoding)
        {
            PrivateFile.Restrict(path);
            return underlyingStream;
        }
    }

    static IEnumerable<string> SecretsOf(Settings settings) =>
        from section in typeof(Settings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(section => section.GetValue(settings)).OfType<object>()
        from setting in section.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where setting.PropertyType == typeof(string) && SecretNames.Any(name => setting.Name.EndsWith(name, StringComparison.Ordinal))
        let value = setting.GetValue(section) as string
        where value is { Length: >= ShortestSecret }
        select value;
}
