/*
 * Checks the small overlap card: how it shortens a name, and what it shows for a deployment on
 * either side of an online match. The match is opened with the local player on side 1, so a
 * deployment counts as the player's own when its SpawnPointIndex is 1.
 */
using Zelvane.Client.Arena.Cards;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Arena.Hud;

public sealed class OverlapCardTests : IDisposable
{
    private readonly ArenaStage _game = new();

    public OverlapCardTests() =>
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Cards = [], Deck = [] });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second case has no space after the comma, so the cut must work at the comma itself and
    /// leave it out.
    /// </summary>
    [Theory]
    [InlineData("Brann, Woodcutter's Son", "Brann")]
    [InlineData("Kite,Flyer", "Kite")]
    [InlineData("Tulla", "Tulla")]
    public void A_name_is_cut_to_its_first_word(string name, string shown) =>
        Assert.Equal(shown, DisplayOverlapCard.FirstWord(name));

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_hidden_card_shows_its_own_copy_of_its_skill_and_only_own_cards_wear_the_fake_badge(int side, bool own)
    {
        var mini = Engine.Scenes.Add(new DisplayOverlapCard().Build()).Get<DisplayOverlapCard>()!;
        _game.Stage.Step();
        var skill = new NewSkill { Id = 999, Name = "Borrowed Gale", Rules = [new NewSkillRule { Trigger = SkillTrigger.OnTimer }] };
        // The deployment carries its own skill, and that name must be shown whatever skill card
        // S1_003 has.
        mini.SetData(new Deployment { CardId = "S1_003", SpawnPointIndex = side, Sorvel = 4, OriginalSorvel = 2, NewSkill = skill, UID = "u" });

        Assert.Equal("Brann", mini.Name);
        Assert.Equal("Borrowed Gale", mini.SkillName);
        Assert.Equal(own, mini.ShowsSkillAvailable);
        Assert.Equal(own, mini.ShowsFakeCharge);
    }
}
