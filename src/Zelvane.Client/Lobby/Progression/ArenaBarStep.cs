using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>One step of the arena bar: its stretch of the tier, filling with tokens, and its prize while it is the next one.</summary>
public sealed class ArenaBarStep : Component
{
    private readonly ProgressBar _fill = Theme.Bar(Tone.Gold, 36);
    private SceneObject _rewardHolder = null!;
    private DisplayReward? _reward;
    private float _rewardSize;

    /// <summary>How full the step is, from 0 to 1, where its fill is heading.</summary>
    public float Fill => _fill.Value;

    public Reward? ShownReward => _reward is { Object.Active: true } shown ? shown.Reward : null;

    public static SceneObject Build(float rewardSize)
    {
        var step = new ArenaBarStep { _rewardSize = rewardSize };
        step._rewardHolder = Box().Tall(rewardSize);
        return Column(Space.Tiny, step._rewardHolder, step._fill.Object).Growing().Named("Step").With(step);
    }

    public void ShowReward(Reward? reward)
    {
        if (reward is null)
        {
            if (_reward is not null)
                _reward.Object.Active = false;
            return;
        }

        // The prize stands over the start of its stretch, where its threshold lies.
        if (_reward is null)
            _reward = _rewardHolder.Add(DisplayReward.Build(reward, _rewardSize).On(Anchor.Left)).Get<DisplayReward>()!;
        else
            _reward.SetData(reward);
        _reward.Object.Active = true;
    }

    public void Jump(float fill)
    {
        _fill.KillTweens();
        _fill.Jump(fill);
    }

    /// <summary>Fills to a value after a wait, calling <paramref name="onStep"/> as it goes, for the sound of a rising bar.</summary>
    public void FillTo(float fill, float seconds, float delaySeconds, Action onStep)
    {
        _fill.KillTweens();
        _fill.TweenValue(() => _fill.Value, value =>
            {
                _fill.Value = value;
                onStep();
            }, fill, seconds)
            .Delay(delaySeconds);
    }
}
