using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Framework.Notifications;

/// <summary>The cards just drawn from a booster, to be opened.</summary>
[Singleton]
public sealed class ShowNewCards : Signal<List<NewCard>>;
