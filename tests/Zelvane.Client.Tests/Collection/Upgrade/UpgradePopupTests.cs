/*
 * Tests the upgrade popups from the question to the result. The question tests set the upgrade
 * costs, the wallet and an owned card before the popup gets its card id, since colours and button
 * depend on all three. What the popup then does is seen through the popup signal, where a listener
 * collects what was asked to open, and through the current screen model. The result popup is
 * tested apart, by running the stage to set moments of its animation.
 */
using System.Numerics;
using Zelvane.Client.Collection.Upgrade;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Store;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Upgrade;

public sealed class UpgradePopupTests
{
    /// <summary>
    /// The heading of the new text, which carries a colour tag of its own. The tests cut it off
    /// before they search for marks in the skill text.
    /// </summary>
    private const string Header = "<b><color=#48F155>Lvl 2</color></b>\n";
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// S1_060 costs 400 shards and 4 epic tokens, the third cost row. Holding exactly the cost is
    /// enough; one less turns that number red, and one short currency already changes the button to
    /// the shop.
    /// </summary>
    [Theory]
    [InlineData(400, 4, "Confirm", true, true)]
    [InlineData(400, 3, "Go to Shop", true, false)]
    [InlineData(399, 3, "Go to Shop", false, false)]
    public void The_question_shows_each_cost_in_red_when_short_and_offers_the_shop_instead(int shards, int tokens, string cta, bool shardsWhite, bool tokensWhite)
    {
        using var stage = new CardStage();
        stage.Content.SetMonetizationConfig(new MonetizationConfig { CardUpgradeCost = [[100, 2], [200, 3], [400, 4], [1000, 5]] });
        stage.Wallet.Set(new WalletData { Shards = shards, UpgradeTokensEpic = tokens });
        stage.Own(("S1_060", 1, ["3"]));
        var root = stage.Add(Layer(0, UpgradeCardPopup.Build()));
        var popup = root.GetAllBelow<UpgradeCardPopup>()[0];
        popup.SetData("S1_060");
        stage.Run(0.3f);

        var labels = root.GetAllBelow<Label>();
        Assert.Contains(cta, labels.Select(label => label.Text));
        // Single requires that each cost stands alone in one label, so its colour can be judged
        // apart from the other.
        Assert.Equal(shardsWhite ? Color.White : Red, labels.Single(label => label.Text == "400").Color);
        Assert.Equal(tokensWhite ? Color.White : Red, labels.Single(label => label.Text == "4").Color);
        if (cta == "Confirm")
            stage.Picture("upgrade-question");
    }

    [Fact]
    public void The_new_skill_text_marks_only_what_changed()
    {
        using var stage = new CardStage();
        var card = stage.Content.GetCardContent("S1_060")!;
        var (oldText, newText) = UpgradeSkillTexts.Of(stage.Content, card);
        Assert.StartsWith("<b>Lvl 1</b>\n", oldText, StringComparison.Ordinal);
        Assert.StartsWith(Header, newText, StringComparison.Ordinal);
        Assert.Contains("<color=#48F155>", newText[Header.Length..], StringComparison.Ordinal);

        // The same skill stands at both levels, so nothing differs and no colour may follow the
        // heading.
        var same = new CardContent { ID = "X", NewSkillIDs = [card.NewSkillIDs![0], card.NewSkillIDs[0]] };
        Assert.DoesNotContain("<color", UpgradeSkillTexts.Of(stage.Content, same).New[Header.Length..], StringComparison.Ordinal);
    }

    [Fact]
    public void An_upgrade_the_server_does_not_make_is_not_celebrated()
    {
        using var stage = new CardStage();
        // With no one signed in the request fails at once, as a refused one would.
        stage.AllowError("Not signed in.");
        // A failed request starts the game again from its first scene.
        Zelvane.Engine.Scenes.Register(SceneNames.Start, () => new SceneObject(SceneNames.Start));
        stage.Content.SetMonetizationConfig(new MonetizationConfig { CardUpgradeCost = [[100, 2], [200, 3], [400, 4], [1000, 5]] });
        // Exactly the cost of this card, so the popup goes on to the request instead of leading to
        // the shop.
        stage.Wallet.Set(new WalletData { Shards = 100, UpgradeTokensCommon = 2 });
        stage.Own(("S1_001", 1, ["1"]));
        var opened = new List<PopupType>();
        // Collects every popup asked for; an empty list after two seconds means that no
        // celebration was shown.
        Injector.Get<ShowPopupWithPayload>().Add((type, _) => opened.Add(type));
        var root = stage.Add(Layer(0, UpgradeCardPopup.Build()));
        var popup = root.GetAllBelow<UpgradeCardPopup>()[0];
        popup.SetData("S1_001");
        popup.UpgradeCard();
        stage.Run(2);
        Assert.Empty(opened);
    }

    [Fact]
    public void The_result_turns_the_card_rising_and_back_and_then_shows_the_skill_and_a_way_on()
    {
        using var stage = new CardStage();
        // The card already has level 2, as this popup shows an upgrade that has been made.
        stage.Own(("S1_060", 2, ["3"]));
        var root = stage.Add(Layer(0, DisplayUpgradePopup.Build()));
        root.GetAllBelow<DisplayUpgradePopup>()[0].SetData("S1_060");
        var turning = root.Find("UpgradeTurn")!;
        // Taken before the stage runs, so it is the place the card must return to.
        var rest = turning.Position;

        stage.Run(1.5f);
        Assert.True(Vector3.Distance(rest, turning.Position) > 50);
        Assert.False(stage.CanTap("Continue"));

        stage.Run(1.7f);
        // After 3.2 seconds in all the card is back at exactly its starting place, but its
        // rotation is not reset. Only now is the way on open, which was still shut at 1.5 seconds.
        Assert.Equal(rest, turning.Position);
        Assert.NotEqual(Quaternion.Identity, turning.WorldRotation);
        Assert.True(stage.Shows("Upgraded!") && stage.CanTap("Continue"));
        stage.Picture("upgrade-result");
    }

    /// <summary>
    /// Both conditions are needed for an offer: the first row meets them, the second has too young
    /// an account and the third an empty shop. The age limit lies somewhere between 1 and 5 days;
    /// these rows do not fix it more closely.
    /// </summary>
    [Theory]
    [InlineData(true, 5, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 5, false)]
    public void A_player_short_of_tokens_is_offered_a_pack_only_when_the_shop_has_one_and_the_account_is_old_enough(bool selling, int ageDays, bool offers)
    {
        using var stage = new CardStage();
        stage.Content.SetMonetizationConfig(new MonetizationConfig { CardUpgradeCost = [[100, 2], [200, 3], [400, 4], [1000, 5]] });
        // The shards suffice but one token is missing, so tokens alone cause the way to the shop.
        stage.Wallet.Set(new WalletData { Shards = 100, UpgradeTokensCommon = 1 });
        stage.Own(("S1_001", 1, ["1"]));
        Injector.Get<AccountModel>()
            .Set(new User { Id = "u", CreateTime = Time.UtcNow.AddDays(-ageDays) });
        // The payout names the common token, the kind this card needs.
        var pack = new StoreProduct
        {
            ID = "tokens_common",
            Payouts = [new Payout { Type = "upgrade_token", Subtype = "common", Quantity = 3 }],
        };
        Injector.Get<StoreModel>()
            .SetProducts(new ShopProducts { Products = selling ? [pack] : [] });
        var offered = new List<object>();
        Injector.Get<ShowPopupWithPayload>().Add((type, payload) =>
        {
            // Other popups are ignored; for this one the payload is the product id, which is
            // compared below.
            if (type == PopupType.PurchaseConfirmation)
                offered.Add(payload);
        });
        var root = stage.Add(Layer(0, UpgradeCardPopup.Build()));
        var popup = root.GetAllBelow<UpgradeCardPopup>()[0];
        popup.SetData("S1_001");
        popup.UpgradeCard();
        stage.Run(1.5f);

        // The shop opens on its upgrade tokens in all three cases, whether or not a pack is
        // offered.
        Assert.Equal(((int)LobbyScreen.Shop, (int)ShopStates.UpgradeTokens),
            Injector.Get<CurrentScreenModel>().Get());
        Assert.Equal(offers ? ["tokens_common"] : [], offered);
    }
}
