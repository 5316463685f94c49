using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Lobby.Missions;

/// <summary>
/// The player's missions: those ready to claim at the top, the day's random ones next, the permanent ones last in
/// the order the content gives them.
/// </summary>
public sealed class DisplayMissions : InjectableBehaviour
{
    [Inject] private CollectionModel _collection = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private RedrawMissions _redrawMissions = null!;

    public IReadOnlyList<DisplayMissionItem> Rows => Object.GetAllBelow<DisplayMissionItem>();

    public static SceneObject Build() =>
        Column(Space.Medium).Named("Missions").With(new DisplayMissions(), new RegisterSceneObjectReference(SceneObjectRef.MissionContainer));

    protected override void OnStart()
    {
        Listen(_collection.Updated, RedrawMissions);
        Listen(_redrawMissions, RedrawMissions);
        RedrawMissions();
    }

    public void RedrawMissions()
    {
        Object.Clear();
        var userId = _account.Get()?.Id;
        if (userId is null)
            return;
        List<SceneObject>? due = null;
        foreach (var (id, config) in _content.GetDisplayedMissions(userId))
        {
            var progress = _collection.GetMissionProgress(id);
            var row = Object.Add(DisplayMissionItem.Build());
            row.Get<DisplayMissionItem>()!.SetData(id, config, progress);
            if (DisplayMissionItem.IsDueByNumbers(config, progress))
            {
                row.SiblingIndex = 0;
                (due ??= []).Add(row);
            }
            else if (!config.Permanent && Object.Children.Count >= 2)
                row.SiblingIndex = Object.Children.Count - 2;
        }

        // A daily row placed after a row ready to claim can slip above it: those ready to claim go up once more.
        foreach (var row in due ?? [])
            row.SiblingIndex = 0;

        if (Object.Children.Count == 0)
            Object.Add(Theme.EmptyNote("Missions", "No missions yet: new ones arrive at midnight."));
    }
}
