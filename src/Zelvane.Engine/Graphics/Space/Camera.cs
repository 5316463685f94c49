namespace Zelvane.Engine.Graphics;

/// <summary>Looks along its object's z axis at the <see cref="WorldSpace"/> that it is in. A <see cref="CameraView"/> shows what it sees.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that was enabled last, of those that draw to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = Display.Current.Cameras;
            for (var i = cameras.Count - 1; i >= 0; i--)
            {
                if (cameras[i].TargetTexture is null)
                    return cameras[i];
            }

            return null;
        }
    }

    /// <summary>The angle from the bottom of the view to its top.</summary>
    public float FieldOfViewDegrees { get; set; } = 45;

    /// <summary>The layers that the camera draws, one bit each; objects of the others are left out with all under them.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// Moves the whole view across its panel, in the panel's units, as a shake does. Unlike a move of the camera it
    /// moves near and far alike, so the view is drawn as it was, shifted by whole pixels, and what is kept of it stays.
    /// </summary>
    public Vector2 ViewShift { get; set; }

    /// <summary>Where the camera draws each frame instead of into a view on the screen, while it is enabled.</summary>
    public RenderTexture? TargetTexture { get; set; }

    internal CameraView? View { get; set; }

    internal Matrix4x4 WorldToView => Matrix4x4.Invert(Object.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>From world space to the screen, before the division by w.</summary>
    internal Matrix4x4 WorldToScreen => WorldToView * ViewToPanel(Panel) * PanelToScreen;

    private Rect Panel => TargetTexture is { } target
        ? new Rect(default, new Vector2(target.Width, target.Height))
        : View?.Object.Rect ?? new Rect(default, Screen.Size);

    private Matrix4x4 PanelToScreen => TargetTexture is null ? View?.Object.ToScreenMatrix() ?? Matrix4x4.Identity : Matrix4x4.Identity;

    /// <summary>The camera of the space that an object is in, if it is in one.</summary>
    public static Camera? Of(Node node)
    {
        if (node.GetAbove<WorldSpace>() is not { } space)
            return null;

        foreach (var camera in Display.Current.Cameras)
        {
            if (camera.TargetTexture is null && camera.GetAbove<WorldSpace>() == space)
                return camera;
        }

        return null;
    }

    /// <summary>Sees as the other camera sees: the same angle and the same layers.</summary>
    public void CopyFrom(Camera other) => (FieldOfViewDegrees, CullingMask) = (other.FieldOfViewDegrees, other.CullingMask);

    public Vector2 ToScreen(Vector3 worldPoint) => WorldToScreen.Project(worldPoint);

    public Ray RayThrough(Vector2 screenPoint)
    {
        var panel = Panel;
        var offset = (PanelToScreen.Unproject(screenPoint) ?? panel.Center) - panel.Center - ViewShift;
        var toWorld = Object.WorldMatrix;
        var direction = Vector3.TransformNormal(new Vector3(offset, FocalLength(panel)), toWorld);
        return new Ray(toWorld.Translation, Vector3.Normalize(direction));
    }

    /// <param name="shifted">False leaves out the <see cref="ViewShift"/>, which the renderer adds in whole pixels.</param>
    internal Matrix4x4 ViewToPanel(Rect panel, bool shifted = true) => new()
    {
        M11 = FocalLength(panel),
        M22 = FocalLength(panel),
        M31 = panel.Center.X + (shifted ? ViewShift.X : 0),
        M32 = panel.Center.Y + (shifted ? ViewShift.Y : 0),
        M34 = 1,
    };

    protected override void OnEnable() => Display.Current.Cameras.Add(this);

    protected override void OnDisable() => Display.Current.Cameras.Remove(this);

    private float FocalLength(Rect panel) => panel.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfViewDegrees) / 2);
}
