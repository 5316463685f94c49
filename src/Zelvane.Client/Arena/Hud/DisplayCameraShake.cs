using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Arena.Hud;

/// <summary>Shakes the match camera when something hits hard, and always puts it back where it rests.</summary>
public sealed class DisplayCameraShake : InjectableBehaviour
{
    [Inject] private CameraShakeNotification _cameraShake = null!;

    private Routine? _shakeCoroutine;
    private SceneObject? _shaken;
    private float _shakeDuration;
    private float _shakeMagnitude;
    private Vector3 _originalPos;

    protected override void OnStart() => Listen<float, float>(_cameraShake, OnShake);

    public void OnShake(float duration, float magnitude)
    {
        (_shakeDuration, _shakeMagnitude) = (duration, magnitude);
        Shake();
    }

    public void Shake()
    {
        if (_shakeCoroutine is { } running && _shaken is not null)
        {
            running.Stop();
            _shaken.Position = _originalPos;
        }

        if (Camera.Main?.Object is not { } camera)
            return;
        _shaken = camera;
        _originalPos = camera.Position;
        _shakeCoroutine = StartRoutine(Shaking(camera));
    }

    private IEnumerator Shaking(SceneObject camera)
    {
        for (var elapsed = 0f; elapsed < _shakeDuration; elapsed += Time.Delta)
        {
            camera.Position = _originalPos + new Vector3(Chance.Between(-1f, 1f) * _shakeMagnitude, Chance.Between(-1f, 1f) * _shakeMagnitude, 0);
            yield return null;
        }

        camera.Position = _originalPos;
        _shakeCoroutine = null;
    }
}
