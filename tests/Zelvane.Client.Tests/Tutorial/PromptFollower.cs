using System.Numerics;
using Zelvane.Client.Collection.Boosters;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Tutorial;

/// <summary>
/// A new player who does only what the tutorial's prompts point at: taps a prompt that waits to be read (inside its
/// hole when it has one, else on its text), taps where the finger or the hole of a waiting prompt points, and drags
/// along the finger's path. Each new prompt is pictured once.
/// </summary>
internal sealed class PromptFollower(string pictureName)
{
    private const int SettleFrames = 12;

    private FtuePrompt? _pictured;
    private FtuePrompt? _seen;
    private int _seenFrames;

    public List<string> Texts { get; } = [];

    /// <summary>Plays frame by frame until the condition holds or the time is up; false when the time ran out.</summary>
    public bool FollowUntil(Stage stage, Func<bool> done, float withinSeconds)
    {
        for (var frame = 0; frame < withinSeconds * Stage.FramesPerSecond; frame++)
        {
            if (done())
                return true;
            stage.Step();
            if (!done())
                Follow(stage);
        }

        return done();
    }

    private void Follow(Stage stage)
    {
        // The hand sweeping over a scroll that waits to be opened shows the rub: drag to and fro along its path.
        if (Engine.Scenes.Find<ScrollOpening>() is { Phase: "Rub" }
            && Engine.Scenes.Objects.FirstOrDefault(at => at is { Name: "SwipeHint", IsActiveInScene: true }) is not null)
        {
            var middle = Engine.Scenes.Objects.First(at => at is { Name: "OpeningScroll", IsActiveInScene: true }).ScreenPosition();
            stage.Press(middle);
            stage.MoveTo(middle + new Vector2(120, 0), 6);
            stage.MoveTo(middle - new Vector2(120, 0), 12);
            stage.MoveTo(middle, 6);
            stage.Release();
            stage.Step(10);
            return;
        }

        if (Engine.Scenes.Find<HandleFtuePrompt>() is not { Current: { } prompt } overlay || overlay.IsTyping && prompt != _pictured)
            return;
        // A new prompt is looked at once its holes have shrunk onto their controls, as a player would see it.
        (_seenFrames, _seen) = (prompt == _seen ? _seenFrames + 1 : 0, prompt);
        if (prompt != _pictured && _seenFrames < SettleFrames)
            return;
        if (prompt != _pictured)
        {
            _pictured = prompt;
            Texts.Add(prompt.PromptText ?? "");
            stage.Picture($"{pictureName}-{Texts.Count:00}");
        }

        if (PromptAnswer.Give(stage, prompt) is not null)
            stage.Step(prompt.Gesture is [_, _, ..] ? 30 : 10);
    }
}
