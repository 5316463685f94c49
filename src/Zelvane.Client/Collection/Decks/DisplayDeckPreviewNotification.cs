namespace Zelvane.Client.Collection.Decks;

/// <summary>Opens the preview of the deck at an index.</summary>
[Singleton]
public sealed class DisplayDeckPreviewNotification : Signal<int>;
