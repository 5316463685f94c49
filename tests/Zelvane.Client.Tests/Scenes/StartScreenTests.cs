using Zelvane.Art;
using Zelvane.Client.Scenes;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Scenes;

public sealed class StartScreenTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new ArtLibrary(), Album = "start" });

    public StartScreenTests()
    {
        GameScenes.Register();
        Engine.Scenes.Load(0);
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_scene_is_the_title_over_the_dusk()
    {
        Assert.Equal(GameScenes.Start, Engine.Scenes.OpenName);
        Assert.True(_stage.Shows("Zelvane"));
        Assert.True(_stage.CanTap("Play"));
        _stage.Picture("title");
        _stage.Picture("title-small", 405, 720);
    }

    [Fact]
    public void Play_and_Enter_both_open_the_notice_and_Escape_closes_it()
    {
        _stage.Tap("Play");
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("Welcome, traveller."));
        _stage.Picture("after-play");

        _stage.PressKeys(Key.Escape);
        _stage.Run(0.5f);
        Assert.False(_stage.Shows("matches open soon"));
        Assert.True(_stage.Shows("Click Play or press Enter"));

        _stage.PressKeys(Key.Enter);
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("matches open soon"));
    }

    [Fact]
    public void A_typed_name_shows_in_its_field_and_Enter_there_greets_by_it()
    {
        _stage.Tap("Name");
        _stage.Type("Kestrel");
        Assert.True(_stage.Shows("Kestrel"));
        Assert.False(_stage.Shows("Key"));

        _stage.PressKeys(Key.Enter);
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("Welcome, Kestrel."));
        Assert.True(_stage.Platform.IsTyping);
        _stage.Picture("greeted");

        _stage.PressKeys(Key.Escape);
        _stage.Run(0.5f);
        Assert.False(_stage.Platform.IsTyping);
        Assert.False(_stage.Shows("matches open soon"));
    }

    [Fact]
    public void A_key_press_shows_which_key_it_was()
    {
        Assert.False(_stage.Shows("Key"));
        _stage.PressKeys(Key.Shift, Key.K);
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("Key"));
        Assert.Contains("K", _stage.Texts);
    }

    [Fact]
    public void The_margins_of_a_wide_window_show_the_scenery_not_the_void()
    {
        using var picture = _stage.Draw(960, 540);
        using var pixels = picture.PeekPixels();
        var margin = pixels.GetPixelColor(40, 100);
        Assert.True(margin.Red + margin.Green + margin.Blue > 60, $"The margin is {margin}.");
    }
}
