using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Model.Device;

public enum BodyTypes
{
    Default = 0,
    Chubby = 1,
    Strong = 2,
}

/// <summary>The avatar being customised, and how it looked when editing began so that changes can be told and undone.</summary>
[Singleton]
public sealed class AvatarCustomizationModel
{
    public Signal Updated { get; } = new();

    /// <summary>Customisation group id to the item worn in it; none for a group left empty.</summary>
    public Dictionary<string, string?> CurrentCustomization { get; set; } = [];

    public BodyTypes CurrentBodyType { get; set; }

    public Dictionary<string, string?>? CustomizationSnapshot { get; set; }

    public BodyTypes? BodyTypeSnapshot { get; set; }

    public void SetItem(string groupId, string? itemId)
    {
        CurrentCustomization[groupId] = itemId;
        Updated.Dispatch();
    }

    /// <summary>Dresses the avatar as it was saved, before any edit; a body type out of range is the default one.</summary>
    public void Load(UserCustomization? saved)
    {
        CurrentCustomization = saved?.Current is { } current ? new Dictionary<string, string?>(current) : [];
        var body = (BodyTypes)(saved?.BodyType ?? 0);
        CurrentBodyType = Enum.IsDefined(body) ? body : BodyTypes.Default;
        Updated.Dispatch();
    }

    /// <summary>The same groups, holding the same items, in the same order, as the snapshot taken when editing began.</summary>
    public bool MatchesSnapshot()
    {
        if (CustomizationSnapshot is not { } snapshot || BodyTypeSnapshot != CurrentBodyType || snapshot.Count != CurrentCustomization.Count)
            return false;
        using var left = snapshot.GetEnumerator();
        foreach (var (group, item) in CurrentCustomization)
            if (!left.MoveNext() || left.Current.Key != group || left.Current.Value != item)
                return false;
        return true;
    }

    public void Reset()
    {
        CurrentCustomization = [];
        CurrentBodyType = default;
        CustomizationSnapshot = null;
        BodyTypeSnapshot = null;
    }

    public void SetBodyType(BodyTypes bodyType)
    {
        CurrentBodyType = bodyType;
        Updated.Dispatch();
    }
}
