using Zelvane.Client.Model.Account;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Services.Server;

public static class SignedIn
{
    /// <summary>The held session; a request without one fails by its own policy.</summary>
    public static Session Require(this SessionModel session) => session.Get() ?? throw new InvalidOperationException("Not signed in.");
}
