using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// Shakes the match view when something hits hard, and always puts it back where it rests. The camera itself stays
/// put: each jolt shifts the whole view as far as that move of the camera would carry the board's middle, which looks
/// the same in a jolt that short, and keeps the board's pictures, where a moving camera would have them all redrawn.
/// </summary>
public sealed class DisplayCameraShake : InjectableBehaviour
{
    /// <summary>How far ahead the board's middle lies, should the camera not look down at the ground.</summary>
    private const float FallbackFocusDistance = 50;

    [Inject] private CameraShakeNotification _cameraShake = null!;

    private Routine? _shakeCoroutine;
    private Camera? _shaken;
    private float _shakeDuration;
    private float _shakeMagnitude;

    protected override void OnStart() => Listen<float, float>(_cameraShake, OnShake);

    public void OnShake(float duration, float magnitude)
    {
        (_shakeDuration, _shakeMagnitude) = (duration, magnitude);
        Shake();
    }

    public void Shake()
    {
        _shakeCoroutine?.Stop();
        PutBack();
        if (Camera.Main is not { } camera)
            return;
        _shaken = camera;
        _shakeCoroutine = StartRoutine(Shaking(camera));
    }

    protected override void OnDisable() => PutBack();

    private IEnumerator Shaking(Camera camera)
    {
        var focus = Focus(camera);
        var toWorld = camera.Object.Parent?.WorldMatrix ?? Matrix4x4.Identity;
        for (var elapsed = 0f; elapsed < _shakeDuration; elapsed += Time.Delta)
        {
            // The jolt is a move of the camera in its rig's plane; the view shifts as the board's middle would.
            var jolt = new Vector3(Chance.Between(-1f, 1f) * _shakeMagnitude, Chance.Between(-1f, 1f) * _shakeMagnitude, 0);
            var moved = focus - Vector3.TransformNormal(jolt, toWorld);
            camera.ViewShift = camera.ToScreen(moved) - camera.ToScreen(focus);
            yield return null;
        }

        PutBack();
        _shakeCoroutine = null;
    }

    private void PutBack()
    {
        if (_shaken is not null)
            _shaken.ViewShift = default;
        _shaken = null;
    }

    /// <summary>Where the middle of the view meets the ground.</summary>
    private static Vector3 Focus(Camera camera)
    {
        var ray = camera.RayThrough(Screen.Center);
        return ray.Direction.Y < -0.01f ? ray.At(-ray.Origin.Y / ray.Direction.Y) : ray.At(FallbackFocusDistance);
    }
}
