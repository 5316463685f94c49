using System.Globalization;

namespace Zelvane.Client.Framework.Audio;

/// <summary>Where each sound's clip is found among the resources: the one place that names them.</summary>
public static class SoundPaths
{
    /// <summary>"Music/MusicLobby" for a music track, "Sounds/SfxMacroShopBuy" for an effect.</summary>
    public static string Of(SoundID id) => (IsMusic(id) ? "Music/" : "Sounds/") + id;

    /// <summary>"Sounds/Skills/7" for skill sound 7.</summary>
    public static string Of(SkillSoundID id) => "Sounds/Skills/" + id.Value.ToString(CultureInfo.InvariantCulture);

    public static bool IsMusic(SoundID id) => id is SoundID.MusicMatch or SoundID.MusicLobby;
}
