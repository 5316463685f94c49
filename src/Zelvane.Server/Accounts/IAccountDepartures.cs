using Zelvane.Server.Data;

namespace Zelvane.Server.Accounts;

/// <summary>What leaves with a deleted account beyond its own rows, such as its place in a clan, in the same write.</summary>
public interface IAccountDepartures
{
    void Depart(Change change, string userId);
}
