/*
 * Opens the skill preview popup for one owned card and checks what it shows after half a second.
 * The arena cells and the owned card are set before the popup is built and given its card id, and
 * the stage then runs so that the demonstration has frames to start in.
 */
using Zelvane.Client.Arena.Board;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Tests.Arena;
using Zelvane.Core.Records.Match;
using Zelvane.Engine;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Cards;

public sealed class SkillPreviewTests
{
    [Fact]
    public void The_preview_names_the_owned_skill_and_plays_it_on_its_own_board_from_the_skill_setup()
    {
        using var stage = new CardStage();
        Injector.Get<ArenaModel>().Set(new ArenaData { Cells = LaneBoard.Cells() });
        stage.Own(("S1_001", 1, ["1"]));
        var popup = new SkillPreviewPopup();
        var root = stage.Add(Layer(0, popup.Build()));
        popup.SetData("S1_001");
        stage.Run(0.5f);
        // The match's own board draws the demonstration, inside the popup.
        Assert.NotEmpty(root.GetAllBelow<DisplayCell>());

        Assert.Contains("Tailwind", stage.Texts);
        Assert.Equal("S1_001", popup.Runner.CardId);
        // The test owns S1_001 alone and never deploys S1_012, so finding it here means the
        // preview filled the deployment itself.
        Assert.Contains(Injector.Get<DeploymentModel>().Get(), card => card.CardId == "S1_012");
        stage.Picture("skill-preview");
    }
}
