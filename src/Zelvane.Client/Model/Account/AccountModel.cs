using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Account;

/// <summary>The signed-in server account's user record.</summary>
[Singleton]
public sealed class AccountModel : DataModel<User>
{
    /// <summary>Whole days since the account was made, counting its first day as 1.</summary>
    public int AccountAgeInDays()
    {
        if (Data is null)
            return 0;
        var created = TimeZoneInfo.ConvertTime(Data.CreateTime, Time.Clock.LocalTimeZone).Date;
        return (Time.UtcNow.UtcDateTime.Date - created).Days + 1;
    }
}
