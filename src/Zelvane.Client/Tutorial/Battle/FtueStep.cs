namespace Zelvane.Client.Tutorial.Battle;

/// <summary>One step of a scripted battle, as its record gives it.</summary>
public sealed record FtueStep(BattleFtueStepType Type, string? Text = null)
{
    /// <summary>For a zone preview: the name of the zone's source.</summary>
    public string? Extra { get; init; }

    public string? CardId { get; init; }

    /// <summary>Seconds of match time before the step; a paused match does not count.</summary>
    public float Delay { get; init; }

    public int Lane { get; init; }

    public MatchHighlight Highlight { get; init; }

    public Cutout Cutout { get; init; }

    /// <summary>Added to the prompt's usual place.</summary>
    public Vector2? TextOffset { get; init; }

    /// <summary>An opponent's card played without its skill.</summary>
    public bool NoSkill { get; init; }

    /// <summary>The prompt neither pauses the match nor waits to be read.</summary>
    public bool NonInteruptiveFtue { get; init; }

    /// <summary>The cards the player may play; none given is <see cref="CardId"/> alone.</summary>
    public List<string>? CardIds { get; init; }

    /// <summary>How long a hint shows, in seconds.</summary>
    public float Duration { get; init; }
}

/// <summary>A card on the board before the battle starts.</summary>
public sealed record FtueDeployment(string CardId, int Lane, int Cell, int SorvelOverride);
