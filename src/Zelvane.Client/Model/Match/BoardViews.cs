namespace Zelvane.Client.Model.Match;

/// <summary>A card as the board draws it: where it stands in the world.</summary>
public interface ICardView
{
    Vector3 WorldPosition { get; }
}

/// <summary>A lane cell as the board draws it.</summary>
public interface ICellView
{
    /// <summary>Whether a world position lies on this cell.</summary>
    bool Contains(Vector3 worldPosition);
}
