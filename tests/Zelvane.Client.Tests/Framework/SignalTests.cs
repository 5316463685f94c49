/*
 * Pins down how a Signal calls its callbacks, above all when the list changes during a dispatch.
 * The callbacks at the end of the class write their name and value into _calls, so one list shows
 * who ran, in what order and with what. xUnit makes a new instance per test, so both fields start
 * fresh.
 */
using Zelvane.Client.Framework;

namespace Zelvane.Client.Tests.Framework;

public sealed class SignalTests
{
    private readonly Signal<int> _signal = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Callbacks_run_in_the_order_they_were_added_and_a_dispatch_with_none_does_nothing()
    {
        new Signal().Dispatch();
        _signal.Add(A);
        _signal.Add(B);
        _signal.Add(C);
        _signal.Dispatch(1);

        Assert.Equal(["A1", "B1", "C1"], _calls);
    }

    [Fact]
    public void A_callback_that_removes_itself_makes_the_next_one_miss_this_dispatch_only()
    {
        _signal.Add(RemovesItself);
        _signal.Add(B);
        _signal.Add(C);
        _signal.Dispatch(1);
        _signal.Dispatch(2);

        // Removing place 0 while it runs moves B from place 1 to 0 and C to 1. The dispatch goes
        // on to place 1, so it calls C and passes over B.
        Assert.Equal(["self1", "C1", "B2", "C2"], _calls);
    }

    [Fact]
    public void A_callback_added_during_a_dispatch_is_called_in_it()
    {
        _signal.Add(AddsC);
        _signal.Dispatch(1);
        _signal.Dispatch(2);

        // Each dispatch adds one more C at the end and still reaches it, so the second one calls
        // two.
        Assert.Equal(["adds1", "C1", "adds2", "C2", "C2"], _calls);
    }

    [Fact]
    public void A_callback_added_twice_stays_once_after_one_removal_and_removing_a_stranger_changes_nothing()
    {
        _signal.Add(A);
        _signal.Add(A);
        _signal.Remove(A);
        _signal.Remove(B);
        _signal.Dispatch(1);

        Assert.Equal(["A1"], _calls);
    }

    [Fact]
    public void A_throwing_callback_ends_the_dispatch_and_the_exception_reaches_the_dispatcher()
    {
        _signal.Add(A);
        _signal.Add(Throws);
        _signal.Add(C);

        Assert.Throws<InvalidOperationException>(() => _signal.Dispatch(1));
        Assert.Equal(["A1"], _calls);
    }

    private void A(int value) => _calls.Add($"A{value}");

    private void B(int value) => _calls.Add($"B{value}");

    private void C(int value) => _calls.Add($"C{value}");

    private void RemovesItself(int value)
    {
        _calls.Add($"self{value}");
        _signal.Remove(RemovesItself);
    }

    private void AddsC(int value)
    {
        _calls.Add($"adds{value}");
        _signal.Add(C);
    }

    private static void Throws(int value) => throw new InvalidOperationException("Broken on purpose.");
}
