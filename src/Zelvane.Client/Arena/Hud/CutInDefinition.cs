using Zelvane.Engine.Audio;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The cut-in of one card: who leaps across the screen, the skill's title, and the sound that goes with it.</summary>
public sealed record CutInDefinition(string CardId, Sprite? Character, string SkillLabel, AudioClip? SfxClip, Color Background);
