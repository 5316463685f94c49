namespace Zelvane.Client.Toolkit;

/// <summary>Merges the small solids under an object into one, drawn at once, and hides the pieces.</summary>
public sealed class CombineMesh : Component
{
    public MeshGraphic? Combined { get; private set; }

    protected override void OnStart()
    {
        var (corners, triangles) = (new List<Vector3>(), new List<int>());
        var toOwn = Matrix4x4.Invert(Object.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        Color? color = null;
        foreach (var child in Object.Children.ToArray())
        {
            if (child.Get<MeshGraphic>() is not { } piece)
                continue;

            // The pieces are placed relative to this object, so the whole may stand anywhere.
            var toHere = child.WorldMatrix * toOwn;
            foreach (var index in piece.Mesh.Triangles)
                triangles.Add(corners.Count + index);
            foreach (var corner in piece.Mesh.Corners)
                corners.Add(Vector3.Transform(corner, toHere));
            color ??= piece.Color;
            child.Active = false;
        }

        Combined = Object.Attach(new MeshGraphic(new Mesh([.. corners], [.. triangles])) { Color = color ?? Color.White });
        Object.Active = true;
    }
}
