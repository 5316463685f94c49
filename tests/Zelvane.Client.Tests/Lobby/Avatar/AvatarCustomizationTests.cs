/*
 * Checks that the avatar editor sends a save only when the avatar differs from the one it opened
 * with, and that dragging the figure turns it. The first test drives the model alone, comparing
 * its current state with a snapshot taken before the edits. The others open the lobby, reach the
 * editor through the player's profile, and read both the figure on screen and the calls recorded
 * by the stage. The saved avatar and the canned answer must be in place before the lobby opens.
 */
using Zelvane.Client.Lobby.Avatar;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Device;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Engine.Graphics;

namespace Zelvane.Client.Tests.Lobby.Avatar;

public sealed class AvatarCustomizationTests
{
    /// <summary>
    /// Each row holds a label, edits written as group=item, and whether the result still counts as
    /// unchanged. An absent group and a group with an empty entry are different, so "weapon=" on an
    /// avatar that never had a weapon counts as a change.
    /// </summary>
    public static TheoryData<string, string[], bool> Edits() => new()
    {
        { "nothing", [], true },
        { "an item, then the one before it again", ["headgear=spikes", "headgear=hood"], true },
        { "another item", ["headgear=spikes"], false },
        { "an absent group, then its empty entry", ["weapon=spear", "weapon="], false },
        { "another body", ["body=Strong"], false },
        { "another body, then the first again", ["body=Strong", "body=Default"], true },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Leaving_saves_only_when_the_avatar_differs_from_how_it_opened(string what, string[] edits, bool unchanged)
    {
        var model = new AvatarCustomizationModel();
        model.Load(new UserCustomization { Current = new() { ["headgear"] = "hood", ["place"] = "lake" } });
        // Taken after loading and before the first edit, so it stands for the avatar as it opened.
        model.CustomizationSnapshot = new(model.CurrentCustomization);
        model.BodyTypeSnapshot = model.CurrentBodyType;
        foreach (var edit in edits)
        {
            // Splits at the first equals sign: "headgear=spikes" gives headgear and spikes, while
            // "weapon=" gives an empty item, which is set as null.
            var (group, item) = (edit[..edit.IndexOf('=')], edit[(edit.IndexOf('=') + 1)..]);
            if (group == "body")
                model.SetBodyType(Enum.Parse<BodyTypes>(item));
            else
                model.SetItem(group, item.Length == 0 ? null : item);
        }

        Assert.True(unchanged == model.MatchesSnapshot(), what);
    }

    [Fact]
    public void The_screen_opens_on_the_saved_avatar_and_an_emptied_slot_is_saved_empty_with_the_owned_items_unchanged()
    {
        using var stage = new LobbyStage();
        var collection = LobbyStage.Get<CollectionModel>();
        collection.Get()!.Customization = new UserCustomization
        {
            Owned = new() { ["hood"] = true },
            Current = new() { ["headgear"] = "hood", ["weapon"] = "bow" },
            BodyType = (int)BodyTypes.Chubby,
        };
        stage.Rpcs.Answer("updateCustomization", "{}");
        stage.Open().Tap("Player");
        stage.Run(0.3f);
        stage.Tap("Customize");
        stage.Run(0.3f);
        var model = LobbyStage.Get<AvatarCustomizationModel>();
        Assert.Equal("hood", model.CurrentCustomization["headgear"]);
        Assert.Equal(BodyTypes.Chubby, model.CurrentBodyType);
        // The saved body type and the drawn build are separate enums; Chubby must come out as
        // Heavy.
        Assert.Equal(Art.Build.Heavy, Engine.Scenes.Find<Display3DAvatar>()!.Look.Build);

        stage.Tap("Done");
        Assert.DoesNotContain(stage.Rpcs.Calls, call => call.Id == "updateCustomization");

        stage.Tap("Customize");
        stage.Tap("Clothes");
        stage.Tap("weapon");
        stage.Run(0.6f);
        stage.Pictures("avatar-hand");
        stage.Tap("weapon:none");
        Assert.Equal(Art.Weapon.None, Engine.Scenes.Find<Display3DAvatar>()!.Look.Weapon);
        stage.Tap("Done");

        // Exactly one call after two visits: the first, without edits, added none.
        var (_, payload) = Assert.Single(stage.Rpcs.Calls, call => call.Id == "updateCustomization");
        var sent = RecordJson.Read<UserCustomization>(payload)!;
        // The emptied slot stays in the saved record as a null entry instead of being dropped.
        Assert.Equal(new Dictionary<string, string?> { ["headgear"] = "hood", ["weapon"] = null }, sent.Current);
        Assert.Equal(new Dictionary<string, bool> { ["hood"] = true }, sent.Owned);
        Assert.Equal((int)BodyTypes.Chubby, sent.BodyType);

        // Closing the profile while dressing leaves the screen as its own exit does, so the new build is kept.
        stage.Tap("Customize");
        stage.Tap("Body Strong");
        stage.Tap("Close");
        // Takes the last call because the earlier Done has already recorded one.
        var (_, closing) = stage.Rpcs.Calls.Last(call => call.Id == "updateCustomization");
        Assert.Equal((int)BodyTypes.Strong, RecordJson.Read<UserCustomization>(closing)!.BodyType);
    }

    [Fact]
    public void A_drag_across_the_figure_turns_it_and_past_a_quarter_turn_its_back_shows()
    {
        using var stage = new LobbyStage();
        stage.Open().Tap("Player");
        stage.Run(0.3f);
        stage.Tap("Customize");
        stage.Run(0.3f);
        var avatar = Engine.Scenes.Find<Display3DAvatar>()!;
        var centre = avatar.Object.ScreenRect().Center;
        stage.Drag(centre, centre + new System.Numerics.Vector2(60, 0));
        // A range, not an exact angle, so the drag's sensitivity can be tuned a little without
        // breaking this.
        Assert.InRange(avatar.YawDegrees, 20, 60);
        Assert.False(avatar.FacesAway);
        stage.Drag(centre, centre + new System.Numerics.Vector2(200, 0));
        Assert.True(avatar.FacesAway);
        stage.Pictures("avatar-back");
    }
}
