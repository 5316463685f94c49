/*
 * Checks two rules of identity: each sound id type used with PlaySfxNotification gives a separate
 * signal, and NotificationData is compared by title alone. The injector hands out the same signal
 * on each request, which is why the listener and the dispatcher can ask for it separately.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Framework;

public sealed class SignalTypesTests
{
    [Fact]
    public void Each_sound_id_type_has_a_signal_of_its_own_shared_by_everyone()
    {
        using var stage = new Stage();
        var heard = new List<string>();
        Injector.Get<PlaySfxNotification<SkillSoundID>>().Add(id => heard.Add($"skill {id.Value}"));
        Injector.Get<PlaySfxNotification<SoundID>>().Add(id => heard.Add($"{id}"));

        Injector.Get<PlaySfxNotification<SoundID>>().Dispatch(SoundID.SfxMacroShopBuy);

        // The skill listener was added first and still heard nothing.
        Assert.Equal(["SfxMacroShopBuy"], heard);
    }

    [Fact]
    public void Notifications_with_the_same_title_are_the_same_notification()
    {
        var morning = new NotificationData("Free scroll", "Ready", new DateTime(2026, 6, 1, 8, 0, 0));
        var evening = new NotificationData("Free scroll", "Come back", new DateTime(2026, 6, 1, 20, 0, 0));
        Assert.Equal(morning, evening);
        Assert.Single(new HashSet<NotificationData> { morning, evening });
        Assert.NotEqual(morning, morning with { Title = "Other" });
        // Two missing titles count as equal although the bodies differ, and their hash is 0
        // instead of a failure on null.
        Assert.Equal(new NotificationData(null, "a", default), new NotificationData(null, "b", default));
        Assert.Equal(0, new NotificationData(null, "a", default).GetHashCode());
    }
}
