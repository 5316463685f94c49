using Zelvane.Client.Services.Store;

namespace Zelvane.Client.Lobby.Settings;

/// <summary>Opens the game's page in the browser, where a newer version can be had.</summary>
public sealed class UpdateApp : InjectableBehaviour
{
    [Inject] private ReviewManager _review = null!;

    public static Button Button()
    {
        var update = new UpdateApp();
        return Theme.MainButton("Update", update.Open, 110).With(update);
    }

    public void Open() => Links.Open(_review.StorePage);
}
