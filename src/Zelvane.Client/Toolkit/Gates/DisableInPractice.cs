using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Toolkit;

/// <summary>Hides its object in practice matches, or, inverted, outside them. It decides once, as the match view starts.</summary>
public sealed class DisableInPractice : InjectableBehaviour
{
    [Inject] private SelectedMatchTypeModel _matchType = null!;

    public bool Invert { get; init; }

    protected override void OnStart()
    {
        if (_matchType.Practice != Invert)
            Object.Active = false;
    }
}
