namespace Zelvane.Server.Accounts;

/// <summary>What a new account holds from its first moment: the economy decides it, the accounts only write it.</summary>
public interface IStartingAccount
{
    string Wallet();

    string Metadata(DateTimeOffset now);
}
