/*
 * Dispatches one prompt to the tutorial overlay, lets the stage run, and checks that typing has
 * ended with the label showing at least as many characters as its layout holds.
 */
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class PromptTypingTests
{
    /// <summary>The keyword styles put a picture before their word, which must not cost the line its last letter.</summary>
    [Theory]
    [InlineData("This is the card's <style=Energy>energy</style> cost .")]
    [InlineData("It <style=Weaken>Weaken(2)</style> all rivals in <b>Mid Range</b>.")]
    [InlineData("Plain words, typed to the end.")]
    public void A_typed_line_shows_to_its_last_character_whether_it_holds_pictures_or_not(string text)
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary(), Album = "tutorial" });
        // The overlay is made and stepped once before the dispatch, so that it is there to receive
        // the prompt.
        var overlay = HandleFtuePrompt.Ensure();
        stage.Step();
        Injector.Get<ShowFtuePrompt>().Dispatch([new FtuePrompt { PromptText = text }]);
        stage.Run(5);

        var label = Engine.Scenes.Objects.First(at => at.Name == "PromptBox").GetBelow<Label>()!;
        Assert.False(overlay.IsTyping);
        // The measure is the length of the layout, not of the text, because the text also holds
        // style tags.
        Assert.True(label.VisibleCharacters >= label.Layout.Length, $"{label.VisibleCharacters} of {label.Layout.Length}");
    }
}
