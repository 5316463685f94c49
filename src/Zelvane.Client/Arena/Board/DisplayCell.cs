/*
 * Holds one hex's coordinates and kind, adds the content made for that kind, and answers whether a
 * point lies in its box. Its highlight follows the interaction model: it is set at start and again
 * whenever that model changes.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Board;

/// <summary>One hex of the board: its kind's content, and a glow while a card is being dragged over the board.</summary>
public sealed class DisplayCell : InjectableBehaviour, ICellView
{
    [Inject] private DeploymentInteractionModel _interaction = null!;

    /// <summary>The content of each kind of cell, by its value; a kind may have none.</summary>
    public required Func<CellContentType, SceneObject?> ContentTemplates { get; init; }

    public required SceneObject ContentContainer { get; init; }

    public required SceneObject Hex { get; init; }

    public BoxCollider? BoxCollider { get; init; }

    public CellContentType Type { get; private set; }

    public int X { get; private set; }

    public int Y { get; private set; }

    /// <summary>
    /// Meant to be called once for a cell, since content is added and not replaced. The binding
    /// comes last, so that the new content is already in place when it runs.
    /// </summary>
    public void SetCellContent(int x, int y, CellContentType value)
    {
        (Type, X, Y) = (value, x, y);
        Object.Name = $"{value} [{x}, {y}]";
        if (ContentTemplates(value) is { } content)
            ContentContainer.Add(content);
        ContentBinding.BindCell(Object, x, y, value, activeOnly: true);
    }

    public void ShowHex(bool shown) => Hex.Active = shown;

    /// <summary>
    /// The point is taken into the box's own space and measured from its centre. A box 3.2 wide
    /// accepts local X from -1.6 to 1.6, edges included; without a box the answer is false.
    /// </summary>
    public bool ContainsPoint(Vector3 point)
    {
        if (BoxCollider is not { } box)
            return false;
        var local = box.Object.ToLocal(point) - box.Center;
        var half = box.Size / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    bool ICellView.Contains(Vector3 worldPosition) => ContainsPoint(worldPosition);

    protected override void OnStart()
    {
        Listen(_interaction.Updated, OnInteraction);
        OnInteraction();
    }

    /// <summary>
    /// Base and deployment hexes stay dark even during a drag.
    /// </summary>
    private void OnInteraction() => ShowHex(_interaction.DeployedCard is not null &&
        Type is not (CellContentType.SpawnPoint or CellContentType.Deployment));
}
