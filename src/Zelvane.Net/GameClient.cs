/*
 * Turns a typed route and request into one HTTP POST, and the reply into an answer or an
 * ApiException. SendAsync is the shared path: it first lets KeepFresh renew a session close to
 * expiry, then signs the message with the session's token, or with the server key when there is no
 * session. Renewal goes through SendAsync as well. Sessions are changed in place, so whoever holds
 * the same object sees the new tokens.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>
/// The game's way to its server. Every call is one HTTP request; a refusal arrives as an <see cref="ApiException"/>
/// with the server's status and message, and an unreachable server as one with <see cref="ApiStatus.Unavailable"/>.
/// </summary>
public sealed partial class GameClient : IDisposable
{
    private readonly HttpClient _http;
    /// <summary>
    /// Lets one caller at a time renew: the server spends a refresh token on first use, so a second
    /// renewal sent with the same one would be refused.
    /// </summary>
    private readonly SemaphoreSlim _refreshing = new(1, 1);

    public GameClient(ClientSettings settings, HttpMessageHandler? handler = null)
    {
        Settings = settings;
        // The client owns its handler, even one passed in, and disposes it along with itself.
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            BaseAddress = new Uri(settings.Address, WireFormat.RequestPath),
            Timeout = settings.RequestTimeout,
        };
    }

    public ClientSettings Settings { get; }

    public void Dispose() => _http.Dispose();

    /// <summary>Renews the session in place: a new token, expiry and refresh token.</summary>
    public async Task RefreshSessionAsync(Session session, CancellationToken cancel = default)
    {
        // The null session makes SendAsync skip KeepFresh. With the session passed in, KeepFresh
        // would wait for the semaphore that its own caller already holds, and never return.
        var renewed = await SendAsync(Routes.RefreshSession, null, session.RefreshToken, cancel);
        session.Token = renewed.Token;
        session.ExpiresAt = renewed.ExpiresAt;
        session.RefreshToken = renewed.RefreshToken;
    }

    internal async Task<TAnswer> SendAsync<TRequest, TAnswer>(
        Route<TRequest, TAnswer> route, Session? session, TRequest request, CancellationToken cancel)
    {
        if (session is not null)
        {
            await KeepFresh(session, cancel);
        }

        using var message = new HttpRequestMessage(HttpMethod.Post, route.Name)
        {
            Content = JsonContent.Create(request, options: WireFormat.Options),
        };
        if (session is null)
        {
            message.Headers.Add(WireFormat.ServerKeyHeader, Settings.ServerKey);
        }
        else
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session.Token);
        }

        Settings.Traffic?.Sent(ITrafficMonitor.Requests);
        try
        {
            using var response = await _http.SendAsync(message, cancel);
            var body = await response.Content.ReadAsByteArrayAsync(cancel);
            if (!response.IsSuccessStatusCode)
            {
                throw Refusal(response, body);
            }

            return JsonSerializer.Deserialize<TAnswer>(body, WireFormat.Options)!;
        }
        catch (Exception exception) when (exception is HttpRequestException || (exception is TaskCanceledException && !cancel.IsCancellationRequested))
        {
            // HttpClient reports its own timeout as a TaskCanceledException too. That becomes
            // Unavailable only while the caller's token is not cancelled; the caller's own
            // cancellation passes through unchanged.
            throw new ApiException(ApiStatus.Unavailable, "The server cannot be reached.");
        }
        catch (JsonException)
        {
            throw new ApiException(ApiStatus.Internal, "The server's answer could not be read.");
        }
        finally
        {
            Settings.Traffic?.Handled(ITrafficMonitor.Requests);
        }
    }

    internal Task RefreshSessionIfDue(Session session, CancellationToken cancel) => KeepFresh(session, cancel);

    private async Task KeepFresh(Session session, CancellationToken cancel)
    {
        if (!Settings.AutoRefresh || !NeedsRefresh(session))
        {
            return;
        }

        await _refreshing.WaitAsync(cancel);
        try
        {
            // Another request may have renewed it while this one waited.
            if (NeedsRefresh(session))
            {
                await RefreshSessionAsync(session, cancel);
            }
        }
        finally
        {
            _refreshing.Release();
        }
    }

    /// <summary>
    /// With a margin of five minutes, a session that ends in four is due; one that ended a minute
    /// ago leaves minus one and is due too.
    /// </summary>
    private bool NeedsRefresh(Session session) => session.ExpiresAt - Settings.Clock.GetUtcNow() < Settings.RefreshMargin;

    private static ApiException Refusal(HttpResponseMessage response, byte[] body)
    {
        try
        {
            var error = JsonSerializer.Deserialize<ApiError>(body, WireFormat.Options);
            if (error is not null)
            {
                return new ApiException(error.Status, error.Message);
            }
        }
        catch (JsonException)
        {
        }

        // Reached when the body is JSON null or cannot be read as an ApiError, such as an HTML
        // page from a proxy; the HTTP code then stands in for the status.
        return new ApiException((ApiStatus)(int)response.StatusCode, response.ReasonPhrase ?? "The server refused.");
    }
}
