/*
 * Pins the contract of ReactiveDictionary, a map that raises one event when a value is stored and
 * another when a key is removed. The tests cover when the events fire and what a handler sees of
 * the map at that moment, how subscriptions end, how missing and null keys are answered, the order
 * of the keys, and what is left after a handler throws. Handlers write what they hear into lists,
 * so comparing a list checks the number and order of the calls too.
 */
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

namespace Tallowmere.Tests.Common;

public class ReactiveDictionaryTests
{
    [Fact]
    public void Every_store_is_announced_after_the_value_is_in_place()
    {
        var map = new ReactiveDictionary<string, int>();
        var seen = new List<(string, int, int)>();
        // Reading the map back inside the handler proves the order: if the event came before the
        // store, the third item would be the old value, and a new key would not be found at all.
        map.OnAddedOrUpdated += (key, value) => seen.Add((key, value, map.Inner[key]));

        map.AddOrUpdate("a", 3);
        // Storing an equal value is announced again; the map does not compare as ReactiveProperty
        // does.
        map.AddOrUpdate("a", 3);
        map["a"] = 4;
        map["b"] = 4;

        Assert.Equal([("a", 3, 3), ("a", 3, 3), ("a", 4, 4), ("b", 4, 4)], seen);
        Assert.Equal(4, map["a"]);
    }

    [Fact]
    public void Removing_announces_the_removed_value_only_when_the_key_was_there()
    {
        var map = new ReactiveDictionary<string, int>(new Dictionary<string, int> { ["a"] = 3 });
        var seen = new List<(string, int, bool)>();
        // The flag is false in the expected entry because the key is already gone when the event
        // is raised.
        map.OnRemoved += (key, value) => seen.Add((key, value, map.ContainsKey(key)));

        Assert.False(map.RemoveKey("b"));
        Assert.Empty(seen);
        Assert.True(map.RemoveKey("a"));
        Assert.False(map.RemoveKey("a"));

        Assert.Equal([("a", 3, false)], seen);
        Assert.Empty(map.Inner);
    }

    [Fact]
    public void Subscribers_hear_only_later_changes_until_their_handle_is_disposed()
    {
        var map = new ReactiveDictionary<string, bool>(new Dictionary<string, bool> { ["knight"] = true });
        var stored = new List<string>();
        var removed = new List<string>();
        // Subscribing replays nothing: knight is in the map from the start, yet the list is still
        // empty afterwards.
        var storedHandle = map.SubscribeOnAddedOrUpdated((key, _) => stored.Add(key));
        var removedHandle = map.SubscribeOnRemoved((key, _) => removed.Add(key));
        Assert.Empty(stored);

        map["rogue"] = false;
        map.RemoveKey("knight");
        storedHandle.Dispose();
        removedHandle.Dispose();
        // Both handles are disposed by now, so neither this store nor the removal after it may
        // reach the lists.
        map["mage"] = true;
        map.RemoveKey("rogue");

        Assert.Equal(["rogue"], stored);
        Assert.Equal(["knight"], removed);
    }

    [Fact]
    public void Disposing_a_handle_twice_leaves_other_subscriptions_of_the_same_handler_alone()
    {
        var map = new ReactiveDictionary<string, int>();
        var seen = new List<string>();
        void Handler(string key, int value) => seen.Add(key);
        var first = map.SubscribeOnAddedOrUpdated(Handler);
        map.SubscribeOnAddedOrUpdated(Handler);
        // A null handler is accepted here and gives a handle that can be disposed, whereas
        // ReactiveProperty throws.
        var absent = map.SubscribeOnRemoved(null!);

        // Both subscriptions share one handler. If the second Dispose removed by handler again, it
        // would take the other subscription with it and the list would end empty instead of
        // holding one a.
        first.Dispose();
        first.Dispose();
        absent.Dispose();
        map["a"] = 1;

        Assert.Equal(["a"], seen);
    }

    [Fact]
    public void A_missing_key_fails_on_the_indexer_and_is_reported_by_the_lookups()
    {
        var map = new ReactiveDictionary<string, int>(new Dictionary<string, int> { ["Default"] = 1 });

        // Keys are matched with their case, so the stored Default does not answer to default. The
        // message is compared word for word, and rewording it breaks this test.
        var error = Assert.Throws<KeyNotFoundException>(() => map["default"]);

        Assert.Equal("Ключ 'default' не найден в словаре.", error.Message);
        Assert.False(map.TryGetValue("default", out var value));
        Assert.Equal(0, value);
        Assert.False(map.ContainsKey("default"));
        Assert.True(map.TryGetValue("Default", out value));
        Assert.Equal(1, value);
    }

    /// <summary>
    /// Operations that take a key, run with null, including both directions of the indexer. Each is
    /// a case of its own with a fresh map, so one cannot hide what another changed.
    /// </summary>
    public static TheoryData<Action<ReactiveDictionary<string, int>>> NullKeyOperations => new()
    {
        map => map.AddOrUpdate(null!, 1),
        map => map.RemoveKey(null!),
        map => map.ContainsKey(null!),
        map => map.TryGetValue(null!, out _),
        map => _ = map[null!],
        map => map[null!] = 1,
    };

    [Theory]
    [MemberData(nameof(NullKeyOperations))]
    public void An_absent_key_is_refused_before_anything_changes(Action<ReactiveDictionary<string, int>> operation)
    {
        var map = new ReactiveDictionary<string, int>(new Dictionary<string, int> { ["a"] = 1 });
        var events = 0;
        map.OnAddedOrUpdated += (_, _) => events++;
        map.OnRemoved += (_, _) => events++;

        Assert.Throws<ArgumentNullException>(() => operation(map));

        Assert.Equal(0, events);
        Assert.Equal([new KeyValuePair<string, int>("a", 1)], map.Inner);
    }

    [Fact]
    public void A_copied_map_is_independent_of_its_source_and_keeps_its_order_without_gaps()
    {
        var source = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        // Leaves a free place between a and c in the source. The copy closes it, so d goes to the
        // end there, while e, added to the source later, drops into the old place of b and gives
        // a, e, c.
        source.Remove("b");
        var map = new ReactiveDictionary<string, int>(source);

        map.AddOrUpdate("d", 4);
        map.AddOrUpdate("a", 10);
        source["e"] = 5;

        Assert.Equal(["a", "c", "d"], map.Inner.Keys);
        Assert.Equal(10, map["a"]);
        Assert.Equal(["a", "e", "c"], source.Keys);
        Assert.Equal(1, source["a"]);
        Assert.Throws<ArgumentNullException>(() => new ReactiveDictionary<string, int>(null!));
    }

    [Fact]
    public void A_new_key_takes_the_most_recently_freed_position()
    {
        var map = new ReactiveDictionary<string, int>();
        map["a"] = 1;
        map["b"] = 2;
        map["c"] = 3;

        // Freed places are reused last in, first out: b was freed after a, so d takes the place of
        // b and e that of a. Overwriting c leaves it where it is, which gives e, d, c. Dictionary
        // does not promise this order, so a change of the inner collection can break it.
        map.RemoveKey("a");
        map.RemoveKey("b");
        map["d"] = 4;
        map["e"] = 5;
        map["c"] = 30;

        Assert.Equal(["e", "d", "c"], map.Inner.Keys);
    }

    [Fact]
    public void A_failing_handler_stops_later_handlers_after_the_map_has_changed()
    {
        var map = new ReactiveDictionary<string, int>();
        var later = new List<string>();
        map.OnAddedOrUpdated += (_, _) => throw new InvalidOperationException("boom");
        map.OnAddedOrUpdated += (key, _) => later.Add(key);
        map.OnRemoved += (_, _) => throw new InvalidOperationException("boom");

        Assert.Throws<InvalidOperationException>(() => map["a"] = 1);
        Assert.Equal(1, map["a"]);
        Assert.Throws<InvalidOperationException>(() => map.RemoveKey("a"));
        Assert.False(map.ContainsKey("a"));
        // The throwing handler was added first, and its exception ends the notification before
        // this one gets its turn.
        Assert.Empty(later);
    }
}
