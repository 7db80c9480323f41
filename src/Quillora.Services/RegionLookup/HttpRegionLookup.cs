/*
 * Fetches the region service's answer as text and turns a slow, oversized or non-200 answer into
 * an exception. FetchAsync checks the address, then covers both the request and the body with one
 * time limit, while ReadLimited bounds the size as the bytes arrive. Each call has its own client
 * and timer, so calls share no state.
 */
using System.Net;
using System.Text;

namespace Quillora.Services;

/// <summary>
/// One GET of the service's root address, off the frame loop and within a time limit. Only HTTPS is
/// used, except on this machine's loopback address.
/// </summary>
public sealed class HttpRegionLookup(string address, TimeSpan limit) : IRegionLookup
{
    /// <summary>A geolocation answer is a few hundred bytes; anything far larger is not one.</summary>
    public const int MostBytes = 16 * 1024;

    public bool IsConfigured => address.Length > 0;

    public async Task<string> FetchAsync()
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !(uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback && uri.Scheme == Uri.UriSchemeHttp))
            throw new InvalidOperationException("The region lookup needs an https address.");

        using var timeout = new CancellationTokenSource(limit);
        // With redirects off, a 3xx answer fails the status check below instead of leading to an
        // address that was not checked.
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
        {
            // The token alone sets the limit, so the catch below can tell a timeout by it.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MostBytes,
        };
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
                throw new HttpRequestException($"The region lookup answered {(int)response.StatusCode}.");
            // An answer without a declared length gives null, which compares as false; ReadLimited
            // then decides.
            if (response.Content.Headers.ContentLength > MostBytes)
                throw new InvalidDataException("The region lookup's answer is too large.");
            return await ReadLimited(response.Content, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            throw new TimeoutException($"The region lookup gave no answer within {limit.TotalSeconds:0.#} s.");
        }
    }

    static async Task<string> ReadLimited(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        // The extra byte tells a full answer from an oversized one: 16384 bytes pass, a 16385th
        // fails.
        var buffer = new byte[MostBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false)) > 0)
            length += read;
        if (length > MostBytes)
            throw new InvalidDataException("The region lookup's answer is too large.");
        return Encoding.UTF8.GetString(buffer, 0, length);
    }
}
