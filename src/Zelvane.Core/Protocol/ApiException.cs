namespace Zelvane.Core.Protocol;

/// <summary>Why the server refused; the values are the HTTP statuses that carry the refusal.</summary>
public enum ApiStatus
{
    Invalid = 400,
    Unauthenticated = 401,
    Forbidden = 403,
    NotFound = 404,
    Conflict = 409,
    Internal = 500,
    Unavailable = 503,
}

/// <summary>A refusal as it travels.</summary>
public sealed record ApiError(ApiStatus Status, string Message);

/// <summary>The server refused a request and changed nothing. The message is fit to show to the player.</summary>
public sealed class ApiException(ApiStatus status, string message) : Exception(message)
{
    public ApiStatus Status { get; } = status;

    public int StatusCode => (int)Status;
}
