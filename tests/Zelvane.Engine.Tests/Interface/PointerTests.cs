/*
 * Checks how pointer input reaches components, and two rules about text from outside: which
 * addresses may be opened and which markup is understood. The pointer tests drive a stage with
 * simulated gestures, while small components at the end write each callback to a shared log. The
 * order of that log is what the tests compare.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Interface;

public sealed class PointerTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _log = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_dragged_card_lands_on_the_target_under_the_pointer_that_accepts_it()
    {
        var card = new Card(_log);
        _stage.Add(Ui.Layer(0,
            new Slot("refusing", accepts: false, _log).Sized(300).On(Anchor.Center, 0, 400),
            new Slot("bin", accepts: true, _log).Sized(300).On(Anchor.Center, 0, -400),
            card.Sized(200).On(Anchor.Center)));

        // The first drop is refused, and OnDragEnd puts the card back in the centre. The second
        // drag therefore starts from the card's own rectangle, which shows that it can be picked
        // up again.
        _stage.Drag(Screen.Center, Screen.Center + new Vector2(0, 400), frames: 8);
        _stage.Drag(card.ScreenRect().Center, Screen.Center + new Vector2(0, -400), frames: 8);

        // A target is told that the card has left before the drop is reported, and the card hears
        // of the end last, whether or not it was accepted.
        Assert.Equal(
            ["drag", "over refusing", "left refusing", "end", "drag", "over bin", "left bin", "dropped on bin", "end"], _log);
    }

    [Fact]
    public void A_long_press_takes_the_place_of_the_click_and_hovering_is_told_both_ways()
    {
        var target = new Pressable(_log);
        _stage.Add(Ui.Layer(0, target.Sized(300).On(Anchor.Center)));

        _stage.Hover(Screen.Center);
        _stage.Tap(Screen.Center);
        _stage.Press(Screen.Center);
        // The pointer stays down for 0.6 seconds, long enough for a long press, so the release
        // that follows must not add a second "click".
        _stage.Run(0.6f);
        _stage.Release();
        _stage.Hover(Vector2.Zero);

        Assert.Equal(["hover True", "click", "long press", "hover False"], _log);
    }

    [Theory]
    [InlineData("https://zelvane.example/news", true)]
    [InlineData("mailto:help@zelvane.example", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not an address", false)]
    public void Only_web_and_mail_addresses_leave_the_game(string address, bool opens)
    {
        Assert.Equal(opens, Links.Open(address));
        // The platform's record is checked beside the return value: a refused address must not
        // reach the platform at all.
        Assert.Equal(opens ? 1 : 0, _stage.Platform.OpenedAddresses.Count);
    }

    /// <summary>
    /// An unclosed tag still counts, but a closing tag with nothing to close stays as text. In the
    /// last case &lt;/b&gt; is taken while &lt;i&gt; is still open, and the &lt;/i&gt; after it
    /// finds nothing to close and is shown.
    /// </summary>
    [Theory]
    [InlineData("<b>bold", "bold")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x</color>")]
    [InlineData("<size=99999>big</size>", "<size=99999>big</size>")]
    [InlineData("<unknown>tag</unknown>", "<unknown>tag</unknown>")]
    [InlineData("x</b>y", "x</b>y")]
    [InlineData("<b><i>deep</b></i>", "deep</i>")]
    public void Markup_that_means_nothing_shows_as_the_text_it_is(string markup, string shown) =>
        Assert.Equal(shown, Markup.Strip(markup));

    private sealed class Card(List<string> log) : Component, IDragHandler, IPointerTarget
    {
        public bool OnDragStart(Vector2 direction)
        {
            log.Add("drag");
            return true;
        }

        public void OnDrag(Vector2 delta) => Object.AnchoredPosition += delta;

        /// <summary>
        /// The card returns to its anchor after every drag, so each gesture begins from the same
        /// place.
        /// </summary>
        public void OnDragEnd()
        {
            log.Add("end");
            Object.AnchoredPosition = Vector2.Zero;
        }
    }

    private sealed class Slot(string name, bool accepts, List<string> log) : Component, IDropHandler
    {
        /// <summary>
        /// The return value tells the engine whether the drop was taken; a refusal leaves no line
        /// in the log.
        /// </summary>
        public bool OnDrop(IDragHandler dragged)
        {
            if (accepts)
                log.Add($"dropped on {name}");
            return accepts;
        }

        public void OnDragOver(IDragHandler dragged, bool isOver) => log.Add($"{(isOver ? "over" : "left")} {name}");
    }

    private sealed class Pressable(List<string> log) : Component, IClickHandler, ILongPressHandler, IHoverHandler
    {
        public void OnClick() => log.Add("click");

        public void OnLongPress() => log.Add("long press");

        public void OnHover(bool isOver) => log.Add($"hover {isOver}");
    }
}
