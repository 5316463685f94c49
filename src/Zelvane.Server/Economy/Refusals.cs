using Zelvane.Core.Protocol;

namespace Zelvane.Server.Economy;

/// <summary>The ways an economy request is refused; each says why.</summary>
public static class Refusals
{
    public static ApiException Invalid(string message) => new(ApiStatus.Invalid, message);

    public static ApiException NotYet(string message) => new(ApiStatus.Conflict, message);

    public static ApiException Forbidden(string message) => new(ApiStatus.Forbidden, message);
}
