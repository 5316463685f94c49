using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Toolkit;

/// <summary>Shows an object only while the game hands everyone a fixed deck, or, inverted, only while players build their own.</summary>
public sealed class EnableOnFixedDeck(SceneObject gameObject) : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;

    public bool Invert { get; init; }

    protected override void OnStart() => Follow(Redraw, _content.ConfigUpdated);

    private void Redraw()
    {
        if (_content.GetConfig() is { } config)
            gameObject.Active = config.UseStaticDecks != Invert;
    }
}
