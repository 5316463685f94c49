using SkiaSharp;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// Publishes a reduced copy of the frame as <see cref="ScreenTextures.CameraOpaque"/> for the black-and-white flicker,
/// but only while its effect object shows (and a moment after), and only every second frame while the camera is still.
/// </summary>
public sealed class BWFlickerFeature() : ScreenPass((int)InjectionPoint.BeforeRenderingPostProcessing)
{
    private const float CheckSeconds = 0.1f;

    private readonly CameraStillness _stillness = new();
    private readonly SKSurface?[] _colorTextures = new SKSurface?[2];
    private int _next;
    private SceneObject? _distorEffectObject;
    private float _lastEffectCheckTime = float.NegativeInfinity;
    private float _lastEffectActiveTime = -999;
    private bool _wasEffectActive;
    private bool _shouldRenderThisFrame = true;
    private int _skipCounter;
    private long _decidedInFrame = -1;
    private bool _copiesThisFrame;

    /// <summary>The size of the copy, as a share of the screen's.</summary>
    public float RenderScale { get; init; } = 0.5f;

    public bool SkipStaticFrames { get; init; } = true;

    public bool UseHalfResolution { get; init; } = true;

    /// <summary>The object whose showing switches the copy on.</summary>
    public string DistorEffectName { get; init; } = "DistorEffect (1)";

    /// <summary>How long after the effect turned on the copy goes on, should the effect be brief.</summary>
    public float EffectBufferTime { get; init; } = 0.6f;

    /// <summary>How many copies have been made: for seeing that the pass rests.</summary>
    public int Copies { get; private set; }

    /// <summary>Checks the effect object at most every tenth of a second, and says whether the copy is wanted.</summary>
    public bool ShouldRender()
    {
        if (Time.Now - _lastEffectCheckTime <= CheckSeconds)
            return _shouldRenderThisFrame;

        _lastEffectCheckTime = Time.Now;
        if (_distorEffectObject is null && DistorEffectName.Length > 0)
            _distorEffectObject = this.FindInScene(DistorEffectName, activeOnly: true);
        if (_distorEffectObject is not { } effect)
            return _shouldRenderThisFrame = true;

        // The buffer runs from when the effect was seen turning on, not from when it was last seen on.
        var isActive = effect.IsActiveInScene;
        if (isActive && !_wasEffectActive)
            _lastEffectActiveTime = Time.Now;
        _shouldRenderThisFrame = isActive || Time.Now - _lastEffectActiveTime < EffectBufferTime;
        _wasEffectActive = isActive;
        return _shouldRenderThisFrame;
    }

    /// <summary>A still camera refreshes the copy every second frame.</summary>
    public bool ShouldSkipFrame()
    {
        if (Camera.Main is not { } camera)
            return false;

        if (_stillness.IsStill(camera) && ++_skipCounter < 2)
            return true;

        _skipCounter = 0;
        _stillness.Remember(camera);
        return false;
    }

    /// <summary>Whether this frame is copied: asked before the frame is drawn, and decided once a frame.</summary>
    protected override bool KeepsCopy
    {
        get
        {
            if (_decidedInFrame != Time.Frame)
                (_decidedInFrame, _copiesThisFrame) = (Time.Frame, ShouldRender() && !(SkipStaticFrames && ShouldSkipFrame()));
            return _copiesThisFrame;
        }
    }

    /// <summary>Where the frame is drawn at the copy's size when the screen does not show it, the inked copy hiding it.</summary>
    protected override SKSurface? FrameTarget(Painter painter) => KeepsCopy ? Target(painter) : null;

    protected override void TakeFrame() => Publish();

    protected override void Apply(Painter painter)
    {
        if (!KeepsCopy)
            return;

        var area = painter.Bounds;
        var target = Target(painter);
        using (var frame = painter.Capture())
        {
            var canvas = target.Canvas;
            var size = canvas.DeviceClipBounds.Size;
            canvas.DrawImage(frame, area, SKRect.Create(size.Width, size.Height), Painter.Smooth, null);
        }

        Publish();
    }

    /// <summary>
    /// The surface the next copy is made on. Two take turns, so that the one drawn on is never the one whose copy is
    /// still shown: drawing on that would first copy it.
    /// </summary>
    private SKSurface Target(Painter painter)
    {
        var area = painter.Bounds;
        var scale = UseHalfResolution ? RenderScale : 1;
        return _colorTextures[_next] ??= painter.CreateSurface(
            (int)MathF.Round(area.Width * scale, MidpointRounding.ToEven), (int)MathF.Round(area.Height * scale, MidpointRounding.ToEven));
    }

    private void Publish()
    {
        ScreenTextures.Current.Set(ScreenTextures.CameraOpaque, _colorTextures[_next]!.Snapshot());
        _next = 1 - _next;
        Copies++;
    }

    /// <summary>
    /// A copy switched on looks at its effect object at once and copies its first frame, rather than trusting what it
    /// saw before it rested: the copy it left then is of another moment.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        (_lastEffectCheckTime, _decidedInFrame) = (float.NegativeInfinity, -1);
        _stillness.Forget();
    }

    protected override void OnDestroy()
    {
        foreach (var texture in _colorTextures)
            texture?.Dispose();
    }
}
