using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Account;

/// <summary>The signed-in server account's user record.</summary>
[Singleton]
public sealed class AccountModel
{
    private User? _user;

    public Signal Updated { get; } = new();

    public User? Get() => _user;

    public void Set(User? user)
    {
        _user = user;
        Updated.Dispatch();
    }

    public void Reset() => _user = null;

    /// <summary>Whole days since the account was made, counting its first day as 1.</summary>
    public int AccountAgeInDays()
    {
        if (_user is null)
            return 0;
        var created = TimeZoneInfo.ConvertTime(_user.CreateTime, Time.Clock.LocalTimeZone).Date;
        return (Time.UtcNow.UtcDateTime.Date - created).Days + 1;
    }
}
