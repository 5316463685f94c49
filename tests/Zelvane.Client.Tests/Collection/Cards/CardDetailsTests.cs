/*
 * Checks the card details panel: its texts and upgrade costs, the tooltip of a tapped keyword, the
 * list of variants, and showing it twice. Open builds the panel, gives it its card, shows it and
 * lets the opening animation end. LinkOnScreen finds where a keyword was laid out, so that a test
 * can tap it as a player would.
 */
using System.Numerics;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Cards;

public sealed class CardDetailsTests
{
    private static DisplayCardDetails Open(CardStage stage, string id)
    {
        var details = new DisplayCardDetails();
        stage.Add(Layer(0, details.Build()));
        // The data is set before the panel is shown. The null variant leaves the choice to the
        // panel, which shows the owned card in its selected variant: the first one passed to Own.
        details.SetData(id, detailed: true, variant: null);
        details.Show(animate: true);
        stage.Run(0.5f);
        return details;
    }

    /// <summary>Where on the screen the text shows the link, found by running the pointer over it.</summary>
    private static Vector2 LinkOnScreen(Label label, string link)
    {
        var rect = label.ScreenRect();
        // Tries points 6 units apart, starting 4 inside the edges, and returns the first that hits
        // the link. A link that no point hits throws, so a test stops here with the label's text
        // instead of tapping a wrong place.
        for (var y = rect.Min.Y + 4; y < rect.Max.Y; y += 6)
            for (var x = rect.Min.X + 4; x < rect.Max.X; x += 6)
                if (label.LinkAt(new Vector2(x, y)) == link)
                    return new Vector2(x, y);
        throw new InvalidOperationException($"No link {link} in \"{label.Text}\".");
    }

    [Fact]
    public void The_details_show_the_owned_skill_and_the_upgrade_costs_and_a_tapped_keyword_is_explained_with_its_number()
    {
        using var stage = new CardStage();
        // The last row is the price of this legendary card: 1000 shards and 5 tokens. The wallet
        // below has 500 shards and 5 tokens, so the 1000 must be red and the 5, which is just
        // covered, white.
        stage.Content.SetMonetizationConfig(new MonetizationConfig { CardUpgradeCost = [[100, 2], [200, 3], [400, 4], [1000, 5]] });
        // CardStage loads only skills and cards, so a test that opens a keyword's tooltip has to
        // supply the descriptions itself.
        stage.Content.SetSkillDescriptions(ShippedContent.Read<SkillDescriptions>("keywords.json"));
        stage.Wallet.Set(new WalletData { Shards = 500, UpgradeTokensLegendary = 5 });
        stage.Own(("S1_076", 1, ["5", "3"]));
        var details = Open(stage, "S1_076");

        Assert.Contains("Card No. 76", stage.Texts);
        Assert.Contains("Crimson Comet", stage.Texts);
        Assert.Contains("Legendary · Animated Parallax", stage.Texts);
        var costs = details.Object.Find("Upgrade")!.GetAllBelow<Label>();
        Assert.Equal(new Color(1, 0, 0), costs.Single(label => label.Text == "1000").Color);
        Assert.Equal(Color.White, costs.Single(label => label.Text == "5").Color);

        // Single makes the test fail unless exactly one label under the skill holds a link, so the
        // tap cannot land on some other text.
        var skillText = details.Object.Find("Skill")!.GetAllBelow<Label>().Single(label => label.Markup.Contains("<link=", StringComparison.Ordinal));
        stage.Tap(LinkOnScreen(skillText, "Rush"));
        stage.Run(0.1f);
        Assert.True(details.Object.Find("KeywordTooltip")!.Active);
        Assert.Contains(stage.Texts, text => text.StartsWith("Rush(3s) - ", StringComparison.Ordinal) && text.Contains('3'));
        stage.Picture("details-keyword");
    }

    [Fact]
    public void A_rare_owned_only_flat_offers_its_foil_as_a_button_that_cannot_be_pressed_and_the_number_is_read_from_the_id()
    {
        using var stage = new CardStage();
        stage.Own(("S1_035", 1, ["1"]), ("S1_008", 1, ["1"]));
        var details = new DisplayCardDetails { VariantsControlEnabled = true };
        stage.Add(Layer(0, details.Build()));
        details.SetData("S1_035", detailed: true, variant: null);
        details.Show(animate: false);
        stage.Step();

        var list = details.Object.Find("VariantList")!;
        // The owned flat variant is not listed, which leaves the foil as the only entry. It is
        // there to be seen but cannot be pressed, while the button that opens the list stays live.
        Assert.Equal(["2"], list.Children.Select(child => child.Name));
        Assert.False(list.Children[0].Get<Button>()!.Interactable);
        Assert.True(details.Object.Find("VariantsButton")!.Get<Button>()!.Interactable);

        // The same panel takes the next card without being shown again, so whatever depends on the
        // card has to be refreshed by SetData alone. The number drops its leading zeros: 008 reads
        // as 8.
        details.SetData("S1_008", detailed: true, variant: null);
        Assert.Contains("Card No. 8", stage.Texts);
        Assert.False(details.Object.Find("VariantsButton")!.Get<Button>()!.Interactable);
    }

    [Fact]
    public void Showing_a_panel_that_is_already_shown_does_not_shrink_its_card_to_nothing()
    {
        using var stage = new CardStage();
        var details = Open(stage, "S1_001");
        var holder = details.Object.Find("CardHolder")!;
        // A scale of 0.7 is where the opening animation comes to rest, and so what a second Show
        // starts from.
        Assert.Equal(new Vector3(0.7f), holder.Scale);

        details.Show(animate: true);
        stage.Step();
        // One frame after the second Show, an animation begun again from zero would still be far
        // below 0.5.
        Assert.True(holder.Scale.X > 0.5f, $"the card stays in view: {holder.Scale}");
    }
}
