/*
 * Carries one API request from its body to its JSON answer. Handle parses the body, picks the
 * route table that knows the name, proves the caller in the way that table demands, runs the route
 * and writes the result. Helpers signal refusals by throwing ApiException, so Handle's catch
 * blocks are the one place where failures become status codes.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Zelvane.Core.Protocol;
using Zelvane.Server.Accounts;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Http;

/// <summary>
/// Answers POST /api/{route}: sign-in routes need the server key, every other one a live session. A refusal
/// travels as its status with an <see cref="ApiError"/>; a fault of ours as 500 without its details.
/// </summary>
internal sealed class ApiEndpoint(
    RouteTable<Nothing> anonymous, RouteTable<Caller> signedIn, Sessions sessions, string serverKey, ILogger logger)
{
    public async Task Handle(HttpContext http, string name)
    {
        try
        {
            var body = await ReadBody(http.Request);
            // The credential is checked while the arguments are evaluated, so a route runs only
            // after it passed. A name missing from the anonymous table goes to the signed-in one,
            // so even an unknown route needs a session first.
            var answer = anonymous.Has(name)
                ? await anonymous.Run(name, CheckServerKey(http.Request), body)
                : await signedIn.Run(name, sessions.Verify(BearerToken(http.Request)), body);
            await Reply(http, StatusCodes.Status200OK, answer);
        }
        catch (ApiException refusal)
        {
            await Reply(http, refusal.StatusCode, WireFormat.Pack(new ApiError(refusal.Status, refusal.Message)));
        }
        catch (BadHttpRequestException)
        {
            // Raised by the server while the body is being read, for instance when it exceeds the
            // limit set on Kestrel.
            await Reply(http, StatusCodes.Status400BadRequest, WireFormat.Pack(new ApiError(ApiStatus.Invalid, "The request is too large.")));
        }
        catch (Exception exception) when (!http.RequestAborted.IsCancellationRequested)
        {
            logger.LogError(exception, "The request {Route} failed.", name);
            await Reply(http, StatusCodes.Status500InternalServerError, WireFormat.Pack(new ApiError(ApiStatus.Internal, "The server failed.")));
        }
    }

    /// <summary>
    /// Gives "abc" for "Bearer abc", and null when the header is missing or has another scheme; the
    /// prefix is case-sensitive. SocketEndpoint uses it too.
    /// </summary>
    public static string? BearerToken(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : null;
    }

    private Nothing CheckServerKey(HttpRequest request)
    {
        var given = Encoding.UTF8.GetBytes(request.Headers[WireFormat.ServerKeyHeader].ToString());
        // The comparison takes the same time wherever the bytes differ, so timing does not tell
        // how much of a guess was right; keys of unequal length simply fail.
        return CryptographicOperations.FixedTimeEquals(given, Encoding.UTF8.GetBytes(serverKey))
            ? default
            : throw new ApiException(ApiStatus.Unauthenticated, "This client does not know the server's key.");
    }

    private static async Task<JsonElement> ReadBody(HttpRequest request)
    {
        try
        {
            // Nesting deeper than 32 levels raises a JsonException, as an empty body does, and
            // both become the refusal below.
            using var document = await JsonDocument.ParseAsync(request.Body, new JsonDocumentOptions { MaxDepth = 32 });
            // The clone outlives the document, whose pooled memory is given back when this method
            // returns.
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw Input.Refuse("The request is not valid JSON.");
        }
    }

    private static async Task Reply(HttpContext http, int status, JsonElement body)
    {
        // Once the headers are sent the status can no longer change, so an error that strikes
        // while an answer is being written adds nothing to it.
        if (http.Response.HasStarted)
        {
            return;
        }

        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json";
        await http.Response.Body.WriteAsync(JsonSerializer.SerializeToUtf8Bytes(body, WireFormat.Options));
    }
}
