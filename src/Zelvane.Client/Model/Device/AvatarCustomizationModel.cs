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

    /// <summary>Customisation group id to the item worn in it.</summary>
    public Dictionary<string, string> CurrentCustomization { get; set; } = [];

    public BodyTypes CurrentBodyType { get; set; }

    public Dictionary<string, string>? CustomizationSnapshot { get; set; }

    public BodyTypes? BodyTypeSnapshot { get; set; }

    public void SetItem(string groupId, string itemId)
    {
        CurrentCustomization[groupId] = itemId;
        Updated.Dispatch();
    }

    public void SetBodyType(BodyTypes bodyType)
    {
        CurrentBodyType = bodyType;
        Updated.Dispatch();
    }
}
