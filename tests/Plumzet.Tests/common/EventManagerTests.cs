/*
 * Fixes the contract of the event bus: listeners are kept by event name, run in the order they
 * were added, and may fail or change the list while a trigger is running. Most tests use a bus of
 * their own and record calls in a list, so order and count can be compared at once. The last one
 * goes through the static calls, which pass to the bus of World.Current.
 */
using Plumzet.Common;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Common;

public class EventManagerTests
{
    [Fact]
    public void ListenersRunInTheOrderTheyWereAddedAndOnlyForTheirName()
    {
        var bus = new EventManager();
        var calls = new List<string>();
        bus.AddListener("DataSyncComplete", () => calls.Add("first"));
        bus.AddListener("MyAvatarLoaded", () => calls.Add("avatar"));
        bus.AddListener("DataSyncComplete", () => calls.Add("second"));
        bus.AddListener("DataSyncComplete", () => calls.Add("third"));

        bus.Trigger("DataSyncComplete");
        Assert.Equal(new[] { "first", "second", "third" }, calls);
    }

    [Fact]
    public void StopListeningRemovesJustThatAction()
    {
        var bus = new EventManager();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        bus.AddListener("FBMessageUpdated", a);
        bus.AddListener("FBMessageUpdated", b);

        bus.RemoveListener("FBMessageUpdated", a);
        // This lambda is a new delegate that was never registered, so removing it must leave b in
        // place. The unknown event name on the next line must be ignored as well.
        bus.RemoveListener("FBMessageUpdated", () => calls.Add("never added"));
        bus.RemoveListener("NoSuchEvent", b);
        bus.Trigger("FBMessageUpdated");

        Assert.Equal(new[] { "b" }, calls);
    }

    [Fact]
    public void AnEventNobodyListensToDoesNothing()
    {
        var bus = new EventManager();
        using var log = PlatformLog.Capture();
        bus.Trigger("NoSuchEvent");
        var removed = false;
        Action only = () => removed = true;
        bus.AddListener("Once", only);
        // Removing the only listener must leave the name as quiet as one that was never used, with
        // no call and no log entry.
        bus.RemoveListener("Once", only);
        bus.Trigger("Once");
        Assert.False(removed);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AListenerThatRemovesItselfDoesNotMakeTheNextOneMissItsTurn()
    {
        var bus = new EventManager();
        var calls = new List<string>();
        Action? self = null;
        // The lambda refers to its own variable, which has to be declared first; it is assigned by
        // the time the trigger runs it.
        self = () =>
        {
            calls.Add("self");
            bus.RemoveListener("MyAvatarLoaded", self!);
            bus.AddListener("MyAvatarLoaded", () => calls.Add("late"));
        };
        bus.AddListener("MyAvatarLoaded", self);
        bus.AddListener("MyAvatarLoaded", () => calls.Add("next"));

        // The trigger has to work on the listeners present when it began. Removing self from the
        // live list would shift "next" into its place and skip it, and "late" would already run in
        // this round.
        bus.Trigger("MyAvatarLoaded");
        Assert.Equal(new[] { "self", "next" }, calls);
        calls.Clear();
        // The list now holds "next" and then "late", because additions go to the end.
        bus.Trigger("MyAvatarLoaded");
        Assert.Equal(new[] { "next", "late" }, calls);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        var bus = new EventManager();
        var ran = false;
        bus.AddListener("DataSyncComplete", () => throw new InvalidOperationException("boom"));
        bus.AddListener("DataSyncComplete", () => ran = true);
        using var log = PlatformLog.Capture();

        // The exception must not leave Trigger; it becomes one error entry that names the event
        // and holds the exception's message.
        bus.Trigger("DataSyncComplete");
        Assert.True(ran);
        var error = Assert.Single(log.Messages(PlatformLog.Level.Error));
        Assert.Contains("DataSyncComplete", error);
        Assert.Contains("boom", error);
    }

    [Fact]
    public void TheStaticCallsUseTheRunningWorldsBus()
    {
        var world = new World();
        var count = 0;
        Action listener = () => count++;
        EventManager.StartListening("DataSyncComplete", listener);
        EventManager.TriggerEvent("DataSyncComplete");
        Assert.Equal(1, count);
        Assert.Same(world.Events, EventManager.Instance);
        Assert.Equal(1, world.Events.ListenerCount("DataSyncComplete"));

        // Another world has a bus of its own; switching back finds the listener again.
        var other = new World();
        EventManager.TriggerEvent("DataSyncComplete");
        // The new world became current and its bus is empty, so the count stays at 1 although the
        // listener is still registered in the first world.
        Assert.Equal(1, count);
        Assert.Equal(0, other.Events.ListenerCount("DataSyncComplete"));
        World.Current = world;
        EventManager.TriggerEvent("DataSyncComplete");
        Assert.Equal(2, count);

        EventManager.StopListening("DataSyncComplete", listener);
        EventManager.TriggerEvent("DataSyncComplete");
        Assert.Equal(2, count);
        Assert.Equal(0, EventManager.Instance.ListenerCount("DataSyncComplete"));

        EventManager.StartListening("DataSyncComplete", listener);
        // Reset drops the listener that was just added again, so the trigger after it leaves the
        // count at 2.
        EventManager.Reset();
        EventManager.TriggerEvent("DataSyncComplete");
        Assert.Equal(2, count);
    }
}
