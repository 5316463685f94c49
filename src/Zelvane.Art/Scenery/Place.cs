namespace Zelvane.Art;

/// <summary>Where a picture is set: what stands between the ridges and the sky.</summary>
public enum Place
{
    Peaks,
    Bamboo,
    Village,
    Lake,
    Marsh,
    Bridge,
    Snow,
    Temple,
    Fields,
    Market,
    Pines,
    Cliffs,
}

/// <summary>The time of day, which sets the light, and a sun or a moon.</summary>
public enum Hour
{
    Dawn,
    Day,
    Dusk,
    Night,
    Storm,
}
