namespace Zelvane.Testing.Server;

/// <summary>Just enough content to publish: a few cards, one configuration object and the remote configuration.</summary>
public static class TestContent
{
    public static readonly string[] CardIds = ["S1_001", "S1_002", "S1_003"];

    public static void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "cards.json"), """
            [{ "id": "S1_001", "name": "Pip" }, { "id": "S1_002", "name": "Nemi" }, { "id": "S1_003", "name": "Oru" }]
            """);
        File.WriteAllText(Path.Combine(folder, "matchmaking.json"), """{ "groups": { "low": 10, "high": 200 } }""");
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{ "FTUE_FLOW": 2, "USER_TAG": "early" }""");
    }
}
