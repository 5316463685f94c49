using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Lobby.Popups;

/// <summary>How each popup opens: whether it stacks over the one on top, and how dark the veil behind it is.</summary>
public static class PopupCatalogue
{
    public const float DefaultDimmerAlpha = 0.9f;

    /// <summary>A popup that stacks opens over the top one and leaves it open beneath; any other closes the top first.</summary>
    private static readonly HashSet<PopupType> Stacking =
    [
        PopupType.LevelUp, PopupType.ViewProfile, PopupType.PlayerProgression, PopupType.ArenaProgression,
        PopupType.ArenaLeaderboard, PopupType.LevelProgression,
    ];

    public static bool Stacks(PopupType type) => Stacking.Contains(type);

    /// <summary>Rewards are shown over a lighter veil, so the screen that earned them still shows through.</summary>
    public static float DimmerAlpha(PopupType type) => type == PopupType.Rewards ? 0.5f : DefaultDimmerAlpha;
}
