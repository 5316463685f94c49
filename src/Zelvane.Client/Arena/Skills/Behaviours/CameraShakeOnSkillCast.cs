using Zelvane.Client.Framework.Notifications;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Asks for a camera shake when its effect is cast, so that a heavy blow is felt.</summary>
public sealed class CameraShakeOnSkillCast : InjectableBehaviour, ISkillContent
{
    [Inject] private CameraShakeNotification _shake = null!;

    public float ShakeDuration { get; init; } = 0.3f;

    public float ShakeMagnitude { get; init; } = 0.2f;

    public float ShakeDelay { get; init; }

    public bool PlayOnStart { get; init; }

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target) => Shake();

    protected override void OnStart()
    {
        if (PlayOnStart)
            Shake();
    }

    private void Shake() => After(ShakeDelay, () => _shake.Dispatch(ShakeDuration, ShakeMagnitude));
}
