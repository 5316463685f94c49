/*
 * Checks the client's injector with small nested types: singletons made once and shared, other
 * types shared per owner id, private fields filled up the class chain, a cycle wired, and a failed
 * constructor not remembered. ShowsWallet derives from InjectableBehaviour and only has to be
 * added to the stage, while plain objects are passed to Resolve by hand. The counter on Wallet and
 * the flag on Fragile are static and outlive a test, so a test sets them before relying on them.
 */
using Zelvane.Client.Framework;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Framework;

public sealed class InjectorTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Components_on_different_objects_share_one_singleton_made_once()
    {
        // Other tests make wallets too, so the static count starts from zero here. A Wallet still
        // cached from an earlier test would leave it at 0 and fail the check for 1.
        Wallet.Made = 0;
        var first = new ShowsWallet();
        var second = new ShowsWallet();
        _stage.Add(Engine.Interface.Ui.Group(first, second));

        Assert.Same(first.Wallet, second.Wallet);
        Assert.Equal(1, Wallet.Made);
    }

    [Fact]
    public void A_type_that_is_not_a_singleton_is_shared_within_an_owner_and_apart_between_owners()
    {
        var injector = Injector.Instance;

        Assert.Same(injector.GetValue(typeof(Plain), 0), injector.GetValue(typeof(Plain), 0));
        Assert.NotSame(injector.GetValue(typeof(Plain), 0), injector.GetValue(typeof(Plain), 7));
        Assert.Same(injector.GetValue(typeof(Plain), 7), injector.GetValue(typeof(Plain), 7));

        var holder = new HoldsPlain();
        // The field is filled from the same per-owner store that GetValue reads, so owner 7 finds
        // its earlier Plain in it.
        injector.Resolve(holder, ownerId: 7);
        Assert.Same(injector.GetValue(typeof(Plain), 7), holder.Plain);
    }

    [Fact]
    public void Inherited_private_fields_are_filled_and_public_ones_never_are()
    {
        var child = new Child();
        Injector.Instance.Resolve(child);

        Assert.NotNull(child.OwnWallet);
        // The parent's field is private to Parent, so looking through Child's own fields alone
        // would miss it.
        Assert.Same(child.OwnWallet, child.ParentWallet);
        Assert.Null(child.Public);
    }

    [Fact]
    public void Two_singletons_that_ask_for_each_other_are_both_wired_and_each_made_once()
    {
        var a = Injector.Get<Ping>();

        // Ping must already be findable while its Pong is being filled, or Pong would be given a
        // second Ping.
        Assert.Same(a, a.Pong.Ping);
        Assert.Same(a.Pong, Injector.Get<Pong>());
    }

    [Fact]
    public void A_constructor_that_fails_leaves_nothing_in_the_cache()
    {
        Fragile.Fails = true;
        // ThrowsAny also accepts an exception that wraps the constructor's own.
        Assert.ThrowsAny<Exception>(() => Injector.Get<Fragile>());
        Fragile.Fails = false;

        Assert.NotNull(Injector.Get<Fragile>());
    }

    [Singleton]
    public sealed class Wallet
    {
        public Wallet() => Made++;

        public static int Made { get; set; }
    }

    public sealed class Plain;

    [Singleton]
    public sealed class Ping
    {
        [Inject] private Pong _pong = null!;

        public Pong Pong => _pong;
    }

    [Singleton]
    public sealed class Pong
    {
        [Inject] private Ping _ping = null!;

        public Ping Ping => _ping;
    }

    [Singleton]
    public sealed class Fragile
    {
        public Fragile()
        {
            if (Fails)
                throw new InvalidOperationException("Not yet.");
        }

        public static bool Fails { get; set; }
    }

    private sealed class ShowsWallet : InjectableBehaviour
    {
        [Inject] private Wallet _wallet = null!;

        public Wallet Wallet => _wallet;
    }

    private sealed class HoldsPlain
    {
        [Inject] private Plain _plain = null!;

        public Plain Plain => _plain;
    }

    private class Parent
    {
        [Inject] private Wallet _wallet = null!;

        public Wallet ParentWallet => _wallet;
    }

    private sealed class Child : Parent
    {
        [Inject] private Wallet _own = null!;

#pragma warning disable CS0649 // Left empty on purpose: only hidden fields are filled.
        [Inject] public Wallet? Public;
#pragma warning restore CS0649

        public Wallet OwnWallet => _own;
    }
}
