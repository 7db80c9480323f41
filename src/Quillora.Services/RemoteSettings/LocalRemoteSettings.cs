using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillora.Services;

/// <summary>Remote settings read from a JSON object in a file or at a web address.</summary>
public sealed class LocalRemoteSettings(RemoteSettingsSettings settings) : IRemoteSettings
{
    const float AnswerSeconds = 0.05f;
    const int MaxResponseBytes = 64 * 1024;

    readonly Dictionary<string, JToken> defaults = [];
    readonly Dictionary<string, JToken> active = [];
    JObject? fetched;

    public bool IsAvailable => settings.Source.Length > 0;
    public FetchStatus LastFetchStatus { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, int> values) => Answer(() =>
    {
        defaults.Clear();
        foreach (var (key, value) in values)
            defaults[key] = value;
        return true;
    });

    public Task FetchAsync(TimeSpan cacheAge)
    {
        var fetch = new TaskCompletionSource();
        if (Uri.TryCreate(settings.Source, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            // The values set prices and rewards, so they are taken only from an answer no one on the way
            // can change: https, or plain http from this machine itself. A web address can't be reached by
            // a device without a network; a file on the machine can.
            if (address.Scheme is not "https" && !address.IsLoopback)
                Later.OnMainThread(AnswerSeconds, () => Fail(fetch, $"{address.Host} is not asked over plain http, only over https"));
            else if (Device.IsOnline)
                Download(address, fetch);
            else
                Later.OnMainThread(AnswerSeconds, () => Fail(fetch, "the device is offline"));
        }
        else
        {
            Later.OnMainThread(AnswerSeconds, () => Finish(fetch, ReadFile));
        }
        return fetch.Task;
    }

    public Task<bool> ActivateAsync() => Answer(() =>
    {
        if (fetched is null)
            return false;
        foreach (var (key, value) in fetched)
            active[key] = value!;
        fetched = null;
        return true;
    });

    public bool TryGetNumber(string key, out double value)
    {
        value = 0;
        var token = active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key);
        if (token is JValue { Type: JTokenType.Integer or JTokenType.Float } number)
            value = Number(number.Value);
        else if (token?.Type is not JTokenType.String
            || !double.TryParse(token.Value<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return false;
        return double.IsFinite(value);
    }

    // An integer beyond 64 bits is read as a big integer, which is no convertible number: asked for a
    // double it would throw, and every key after it would go unread.
    static double Number(object? value) => value switch
    {
        System.Numerics.BigInteger big => (double)big,
        IConvertible convertible => convertible.ToDouble(CultureInfo.InvariantCulture),
        _ => double.NaN,
    };

    static Task<T> Answer<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        Later.OnMainThread(AnswerSeconds, () => answer.SetResult(work()));
        return answer.Task;
    }

    void Download(Uri address, TaskCompletionSource fetch)
    {
        var cancel = new CancellationTokenSource();
        Later.OnMainThread(settings.TimeLimitSeconds, () =>
        {
            if (!fetch.Task.IsCompleted)
                Fail(fetch, $"the answer took more than {settings.TimeLimitSeconds} s");
            cancel.Cancel();
        });
        Task.Run(async () =>
        {
            using var client = new HttpClient { MaxResponseContentBufferSize = MaxResponseBytes };
            return await client.GetStringAsync(address, cancel.Token);
        }).ContinueWith(download => Later.OnMainThread(0, () =>
        {
            if (!fetch.Task.IsCompleted)
                Finish(fetch, () => download.Result);
        }), TaskScheduler.Default);
    }

    string ReadFile() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, settings.Source));

    void Finish(TaskCompletionSource fetch, Func<string> read)
    {
        try
        {
            fetched = JObject.Parse(read());
            LastFetchStatus = FetchStatus.Success;
            fetch.SetResult();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or AggregateException)
        {
            Fail(fetch, error.GetBaseException().Message);
        }
    }

    void Fail(TaskCompletionSource fetch, string reason)
    {
        Log.Warning($"The remote settings could not be fetched: {reason}");
        fetched = null;
        LastFetchStatus = FetchStatus.Failure;
        fetch.SetResult();
    }
}
