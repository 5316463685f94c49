/*
 * Shows the same card and variant as a board card in world space and as a flat interface card, and
 * checks that both pick the same art slots and mask shape. The board card is seen through a camera
 * whose view fills the layer behind the flat one, so a single picture has both.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Cards;

public sealed class BoardCardTests
{
    [Theory]
    [InlineData("S1_060", "3")]
    [InlineData("S1_076", "5")]
    [InlineData("S1_035", "2")]
    public void The_board_card_draws_the_same_layers_as_the_interface_card(string id, string variant)
    {
        using var stage = new CardStage();
        var board = new DisplayLayeredCard3D();
        var flat = new DisplayLayeredCard();
        var eye = new Camera();
        stage.Add(Layer(0,
            new CameraView(eye).Fill(),
            flat.Object.Sized(300, 420).On(Anchor.Top, 0, -260)));
        // At a scale of 0.01 the card of 300 by 420 units becomes 3 by 4.2 in the world, which
        // suits an eye 16 units away.
        stage.Add(new SceneObject("Board").With(new WorldSpace()).Holding(
            new SceneObject("Eye").With(eye).Moved(0, 3, -16).Turned(10, 0, 0),
            board.Object.Sized(300, 420).Scaled(0.01f).Moved(0, 1.2f, 0).Turned(-15, 20, 0)));
        board.SetData(id, variant);
        flat.SetData(id, variant: variant);
        stage.Run(0.3f);

        var slots = Enum.GetValues<CardArtSlot>();
        // Every slot is asked of both cards, so a layer too many on either side fails as surely as
        // one missing.
        Assert.Equal(slots.Where(flat.Art.IsShown), slots.Where(board.Art.IsShown));
        Assert.Equal(flat.Art.Mask.Shape, board.Art.Mask.Shape);
        stage.Picture($"board-card-{variant}");
    }
}
