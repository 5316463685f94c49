/*
 * Builds player recipes that start from the veteran preparation, then read the wallet the server
 * holds, let the caller edit it in place and write it to the database.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>Veterans whose wallet the server holds changed before the game first opens.</summary>
internal static class VeteranWallet
{
    public static PlayerRecipe With(string name, Action<WalletData> change) => new(name, async (server, deviceId) =>
    {
        await Players.Veteran.Prepare!(server, deviceId);
        string userId;
        // Signs in without a socket, only to learn the user id.
        await using (var player = await server.Test.SignIn(deviceId, connect: false))
            userId = player.Id;
        var wallet = server.WalletOf(userId);
        change(wallet);
        await server.Backend.Database.WriteAsync(change => server.Backend.Users.SetWallet(change, userId, RecordJson.Write(wallet)));
    });
}
