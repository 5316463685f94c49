using Zelvane.Client.Model.Skills;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Hud;

/// <summary>How near a card's timed skill is to firing, as a fill on the card; the board's card feeds it.</summary>
public sealed class DisplaySkillTimer : InjectableBehaviour
{
    [Inject] private SkillModel _skills = null!;

    private readonly Image _timerFill;
    private Deployment? _data;
    private int _triggerInterval;
    private float _timer;

    public DisplaySkillTimer(Image timerFill) => _timerFill = timerFill;

    public bool Initialised => _data is not null;

    public float Timer => _timer;

    public void SetData(Deployment deployment)
    {
        _data = deployment;
        foreach (var rule in deployment.NewSkill?.Rules ?? [])
        {
            if (rule.Trigger == SkillTrigger.OnTimer)
            {
                _triggerInterval = rule.TriggerValue;
                break;
            }
        }

        Listen(_skills.Updated, OnSkillTriggered);
    }

    public void OnSkillTriggered()
    {
        foreach (var firing in _skills.Get())
        {
            if (firing.Caster?.UID != _data?.UID)
                continue;

            // Another trigger of the same card, far from the timer's end, leaves the timer running.
            if (_timer >= _triggerInterval - 1)
                _timer = 0;
            return;
        }
    }

    protected override void OnUpdate()
    {
        if (_data is null)
            return;
        _timer = Math.Clamp(_timer + Time.Delta, 0, _triggerInterval);
        _timerFill.FillAmount = _triggerInterval > 0 ? _timer / _triggerInterval : 0;
    }
}
