/*
 * Checks which sound a tap plays when one PlaySfxOnClick on a layer serves all the buttons below
 * it. A listener on the sound notification records each sound with its time, and the test taps
 * five buttons that differ in their extra components or state. The list heard grows through the
 * test, so the order of the taps matters to the later counts and indexes.
 */
using System.Numerics;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class PlaySfxOnClickTests
{
    [Fact]
    public void A_tap_plays_the_controls_own_sound_the_common_one_or_none()
    {
        using var stage = new Stage();
        var heard = new List<(SoundID, float)>();
        Injector.Get<PlaySfxNotification<SoundID>>().Add(id => heard.Add((id, Time.Now)));

        var plain = Control("Plain");
        var own = Control("Own", new ClickAudio(SoundID.SfxMacroShopBuy, delaySeconds: 0.3f));
        var silenced = Control("Silenced", new NeglectClickAudio());
        var disabled = Control("Disabled");
        disabled.Interactable = false;
        var covered = Control("Covered");
        // The cover is as large as the button it lies on, so a tap at its centre would hit the
        // button if the cover did not take it.
        var cover = new SceneObject("Cover") { Size = new Vector2(300, 150) }.With(new Solid(Color.Black)).With(new Blocker());
        stage.Add(Ui.Layer(0, Ui.Column(40, plain.Object, own.Object, silenced.Object, disabled.Object,
            Ui.Box(covered.Object, cover))).With(new PlaySfxOnClick(SoundID.SfxMacroNavigationClassic)));

        stage.Tap(plain.Object);
        Assert.Equal([SoundID.SfxMacroNavigationClassic], heard.Select(h => h.Item1));

        foreach (var quiet in new[] { silenced.Object, disabled.Object, cover })
            stage.Tap(quiet.ScreenRect().Center); // by point: the stage refuses to tap what is disabled or covered
        // Still just the sound from the plain button: none of the three quiet taps added one.
        Assert.Single(heard);

        var tappedAt = Time.Now;
        stage.Tap(own.Object);
        // Right after the tap nothing new is heard, so the button's own sound waits for its delay
        // and the common sound is not played in its place.
        Assert.Single(heard);
        stage.Run(0.4f);
        Assert.Equal(SoundID.SfxMacroShopBuy, heard[1].Item1);
        // The delay is 0.3 seconds; the window leaves room for whole frames on either side.
        Assert.InRange(heard[1].Item2 - tappedAt, 0.29f, 0.36f);
    }

    /// <summary>
    /// Makes a white, clickable 300 by 150 button and attaches the extras to the same object, where
    /// they can change how its click sounds.
    /// </summary>
    private static Button Control(string name, params Component[] extras)
    {
        var button = new SceneObject(name) { Size = new Vector2(300, 150) }.With(new Solid(Color.White)).Clickable();
        foreach (var extra in extras)
            button.Object.Attach(extra);
        return button;
    }

    /// <summary>Takes the pointer without being a control, like a picture laid over a button.</summary>
    private sealed class Blocker : Component, IClickHandler
    {
        /// <summary>
        /// The body can stay empty, as implementing the interface is enough to catch the click.
        /// </summary>
        void IClickHandler.OnClick() { }
    }
}
