using Zelvane.Core.Records.Match;

namespace Zelvane.Core.Rules.Lanes;

/// <summary>A player's Sorvel grows by one every refill interval, up to the most a player can hold.</summary>
public sealed class EnergyRefill
{
    /// <summary>Ticks until the next point; the first point comes at once.</summary>
    public float CountdownTicks { get; private set; }

    public void Tick(LanesMatchState state, PlayerData player)
    {
        player.PlayerSorvelJustUpdated = false;
        if (CountdownTicks <= 0)
        {
            player.Sorvel = Math.Min(player.Sorvel + 1, state.Config.MaxPlayerSorvel);
            CountdownTicks = state.Config.SorvelRefillInterval * state.TicksPerSecond;
            player.PlayerSorvelJustUpdated = true;
        }

        CountdownTicks--;
    }
}
