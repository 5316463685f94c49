namespace Zelvane.Client.Simulation;

/// <summary>The board's group of card views, which a paused match holds still.</summary>
public interface ICardViewContainer;

/// <summary>A card view that knows whether it shows one of the player's own cards.</summary>
public interface IOwnedCardView
{
    bool IsOwn { get; }
}

/// <summary>The in-match hint banner.</summary>
public interface IHintBanner
{
    void Show(string text, float durationSeconds);
}

/// <summary>The colour saturation of the match's picture, which a pause drains.</summary>
public interface ISaturationControl
{
    float Saturation { get; set; }

    float MinSaturation { get; }
}
