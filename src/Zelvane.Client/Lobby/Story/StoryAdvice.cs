namespace Zelvane.Client.Lobby.Story;

/// <summary>The hints a story match gives before it starts, by the key its content names; an unknown key gives none.</summary>
public static class StoryAdvice
{
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal)
    {
        ["ADVICE_LANES"] = "Watch all three lanes: a lane left empty is a road to your base.",
        ["ADVICE_SORVEL"] = "When two cards meet, both lose the smaller charge. Send a stronger card to meet a weaker one.",
        ["ScriptedBattle_1_Advice"] = "Drag a card onto a lane to summon it. It walks towards the enemy base.",
        ["ScriptedBattle_2_Advice"] = "Some cards help the ones beside them. Try summoning them together.",
        ["RealBattle_1_Advice"] = "Energy refills over time. Spend it before it is full.",
        ["RealBattle_2_Advice"] = "Tobren holds his best card back. Keep one of yours for his.",
    };

    public static string Of(string? key) => key is not null && Texts.TryGetValue(key, out var text) ? text : "";
}
