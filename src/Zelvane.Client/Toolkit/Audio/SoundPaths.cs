using Zelvane.Client.Framework.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>Where each sound's clip is found among the resources: the one place that names them.</summary>
public static class SoundPaths
{
    /// <summary>"Sounds/SfxMacroShopBuy"; the two music ids name their loops the same way.</summary>
    public static string Of(SoundID id) => "Sounds/" + id;

    /// <summary>"Sounds/Keywords/Rush": the sound of the skills known by a keyword.</summary>
    public static string OfKeyword(string keyword) => "Sounds/Keywords/" + keyword;

    public static bool IsMusic(SoundID id) => id is SoundID.MusicMatch or SoundID.MusicLobby;
}
