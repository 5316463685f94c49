namespace Zelvane.Client.Toolkit.Libraries;

/// <summary>A plain list of pictures (avatars, clan emblems, language marks), reached by position, name or chance.</summary>
public sealed class SpriteCollection(Sprite[]? images)
{
    private readonly Sprite[]? _images = images;

    /// <summary>The picture at <paramref name="index"/> wrapped into the list both ways, so -1 is the last.</summary>
    public Sprite? GetImage(int index)
    {
        if (_images is not { Length: > 0 } images)
            return null;
        var wrapped = index % images.Length;
        return images[wrapped < 0 ? wrapped + images.Length : wrapped];
    }

    /// <summary>The first picture of exactly that name within its folder ("fox" for "Avatars/fox").</summary>
    public Sprite? GetImage(string spriteName) =>
        _images is null ? null : Array.Find(_images, image => image.Name.AsSpan(image.Name.LastIndexOf('/') + 1).SequenceEqual(spriteName));

    public Sprite? GetRandom() => _images is { Length: > 0 } images ? GetImage(Chance.Below(images.Length)) : null;

    public Sprite[]? GetAll() => _images;
}
