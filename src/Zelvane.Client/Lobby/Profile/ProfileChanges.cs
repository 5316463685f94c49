using Zelvane.Client.Services.SignIn;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>What both profile editors agree on: when a typed name is a change, and how the changes are sent.</summary>
public static class ProfileChanges
{
    public static bool IsNewName(string typed, User? saved) => typed != (saved?.DisplayName ?? "");

    /// <summary>Sends the name, picture and featured cards together; a name left blank keeps the saved one.</summary>
    public static void Save(AccountService service, string typedName, string? avatar, Metadata metadata) =>
        service.UpdateProfile(string.IsNullOrWhiteSpace(typedName) ? null : typedName.Trim(), avatar, metadata).Forget();
}
