namespace Zelvane.Client.Toolkit;

/// <summary>
/// The older way of feeding the flicker: a second camera draws the world into a texture of its own, at half of a
/// 1920 × 1080 picture, only while the effect object shows and a moment after, and stops following the main camera
/// while that keeps still. The flicker materials read the texture as "_MainTex", the distortion ones as "_CameraFullTexture".
/// </summary>
public sealed class BWFlickerRenderTargetOptimized(Material[] flickerMaterials, Material[] distortionMaterials) : Component
{
    /// <summary>The interface's layer, which the copy of the world leaves out.</summary>
    public const int OverlayLayer = 6;

    /// <summary>A camera that has kept still for more checks than this stops being followed.</summary>
    private const int StillChecksBeforeStatic = 3;

    private readonly CameraStillness _stillness = new();
    private Routine? _pendingDisable;
    private SceneObject? _distorEffectObject;
    private bool _isCleaningUp;
    private bool _wasDistorEffectActive;
    private float _lastEffectTriggerTime = -999;
    private float _lastPerformanceCheck = float.NegativeInfinity;
    private int _skipFrameCounter;

    /// <summary>The camera that is copied; the scene's main camera when none is given.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>The camera that draws into the texture; made beside the main camera when none is given.</summary>
    public Camera? CaptureCamera { get; set; }

    public bool ExcludeOverlayLayer { get; init; } = true;

    /// <summary>More layers, one bit each, that the copy leaves out.</summary>
    public int AdditionalExcludedLayers { get; init; }

    public RenderTexture? RenderTarget { get; set; }

    public bool AutoCreateRenderTarget { get; init; } = true;

    public float RenderScale { get; init; } = 0.5f;

    public int BaseWidth { get; init; } = 1920;

    public int BaseHeight { get; init; } = 1080;

    public string DistorEffectName { get; init; } = "DistorEffect (1)";

    /// <summary>How long the second camera draws after the effect object shows.</summary>
    public float CameraActiveDuration { get; init; } = 0.6f;

    public float PerformanceCheckInterval { get; init; } = 0.1f;

    public bool IsCameraStatic { get; private set; }

    public void ForceEnableCamera() => SetCapturing(true);

    public void ForceDisableCamera() => SetCapturing(false);

    protected override void OnStart()
    {
        MainCamera ??= Camera.Main;
        SetUpCaptureCamera();
        SetUpRenderTarget();
        FindEffectObject();
        GiveTargetToMaterials();
        SetCapturing(false);
    }

    protected override void OnUpdate()
    {
        if (Time.Now - _lastPerformanceCheck >= PerformanceCheckInterval)
        {
            _lastPerformanceCheck = Time.Now;
            UpdateCameraState();
            CheckCameraMovement();
        }

        if (CaptureCamera is { Enabled: true } capture && MainCamera is { } main && !IsCameraStatic)
            (capture.Object.WorldPosition, capture.Object.WorldRotation) = (main.Object.WorldPosition, main.Object.WorldRotation);
    }

    protected override void OnDisable() => CleanUp();

    protected override void OnDestroy() => CleanUp();

    private void SetUpCaptureCamera()
    {
        if (CaptureCamera is not null || MainCamera is not { } main)
            return;

        // A camera sees the space it stands in, so the copy stands beside the main camera rather than under this object.
        var holder = new SceneObject("BWFlicker_CaptureCamera_Optimized");
        main.Object.Parent?.Add(holder);
        var capture = holder.Add(new Camera());
        capture.CopyFrom(main);
        if (ExcludeOverlayLayer)
            capture.CullingMask &= ~(1 << OverlayLayer);
        capture.CullingMask &= ~AdditionalExcludedLayers;
        CaptureCamera = capture;
        SetCapturing(false);
    }

    private void SetUpRenderTarget()
    {
        if (RenderTarget is null && AutoCreateRenderTarget)
        {
            RenderTarget = new RenderTexture(
                (int)MathF.Round(RenderScale * BaseWidth, MidpointRounding.ToEven), (int)MathF.Round(RenderScale * BaseHeight, MidpointRounding.ToEven))
            {
                Name = "BWFlicker_Optimized_RT",
                PreferSixteenBitColor = true,
            };
        }

        if (CaptureCamera is { } capture)
            capture.TargetTexture = RenderTarget;
    }

    private void GiveTargetToMaterials()
    {
        foreach (var material in flickerMaterials)
            material.Set("_MainTex", RenderTarget);
        foreach (var material in distortionMaterials)
            material.Set("_CameraFullTexture", RenderTarget);
    }

    private void UpdateCameraState()
    {
        FindEffectObject();
        var isActive = _distorEffectObject is { IsActiveInScene: true };
        if (isActive && !_wasDistorEffectActive)
        {
            SetCapturing(true);
            (_lastEffectTriggerTime, IsCameraStatic) = (Time.Now, false);
            _pendingDisable?.Stop();
            _pendingDisable = After(CameraActiveDuration, ForceDisableCamera);
        }

        _wasDistorEffectActive = isActive;

        // Should the timer be lost, a capture that has outlived its effect by a second stops anyway.
        if (CaptureCamera is { Enabled: true } && Time.Now > _lastEffectTriggerTime + CameraActiveDuration + 1)
            SetCapturing(false);
    }

    private void CheckCameraMovement()
    {
        if (MainCamera is not { } main)
            return;

        if (_stillness.IsStill(main))
            IsCameraStatic = ++_skipFrameCounter > StillChecksBeforeStatic;
        else
            (_skipFrameCounter, IsCameraStatic) = (0, false);
        _stillness.Remember(main);
    }

    private void FindEffectObject()
    {
        if (_distorEffectObject is { IsDestroyed: false })
            return;
        _distorEffectObject = this.FindInScene(DistorEffectName, activeOnly: true) ?? this.FindInScene(DistorEffectName, activeOnly: false);
    }

    private void SetCapturing(bool on)
    {
        if (CaptureCamera is { IsDestroyed: false } capture)
            capture.Enabled = on;
    }

    private void CleanUp()
    {
        if (_isCleaningUp)
            return;

        _isCleaningUp = true;
        try
        {
            _pendingDisable?.Stop();
            _pendingDisable = null;
            if (RenderTarget is { } target)
            {
                if (CaptureCamera?.TargetTexture == target)
                    CaptureCamera.TargetTexture = null;
                if (MainCamera?.TargetTexture == target)
                    MainCamera.TargetTexture = null;
                target.Release();
                RenderTarget = null;
            }

            if (CaptureCamera is { IsDestroyed: false } capture)
                capture.Object.Destroy();
            CaptureCamera = null;
        }
        catch (Exception error) when (error is InvalidOperationException or ObjectDisposedException)
        {
            Log.Warning("BWFlicker: Erreur cleanup: " + error.Message);
        }
        finally
        {
            _isCleaningUp = false;
        }
    }
}
