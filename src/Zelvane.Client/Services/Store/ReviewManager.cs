namespace Zelvane.Client.Services.Store;

/// <summary>Asks the player once per device to rate the game, by opening its store page in the browser.</summary>
[Singleton]
public sealed class ReviewManager
{
    public const string KeyRatingShown = "KeyRatingShown";

    /// <summary>The game's page; a setting of the build.</summary>
    public string StorePage { get; set; } = "https://zelvane.example/review";

    public void TryRequestReview(bool force)
    {
        var preferences = PreferenceStore.Current;
        if (!force && preferences.GetInt(KeyRatingShown) > 0)
            return;
        preferences.Set(KeyRatingShown, 1);
        Links.Open(StorePage);
    }
}
