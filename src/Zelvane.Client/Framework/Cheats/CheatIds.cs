namespace Zelvane.Client.Framework;

/// <summary>The ids under which the game's owners register their cheats, and the debug panel runs them.</summary>
public static class CheatIds
{
    public const string GrantAllCards = "GrantAllCards";
    public const string WinMatch = "WinMatch";
    public const string LoseMatch = "LoseMatch";
    public const string ForcePracticeMatch = "ForcePracticeMatch";
    public const string ToggleBotData = "ToggleBotData";
}
