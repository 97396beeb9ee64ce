/*
 * Pins the contract of ReactiveProperty, a cell that passes changed values to its handlers and
 * calls a new handler at once with the value it holds. Because of that first call, the expected
 * lists begin with the value held at subscription, unless the log is cleared first. AssertIgnored
 * and AssertChanged each try one set on a new cell. Recorder keeps the values heard, and Tagged
 * adds a tag to them where the order of several handlers matters.
 */
namespace Tallowmere.Tests.Common;

public class ReactivePropertyTests
{
    [Fact]
    public void A_set_to_an_equal_value_stores_nothing_and_notifies_nobody()
    {
        // The two zeros are equal as floats but differ in the sign bit, and the cell must keep the
        // bits it had.
        AssertIgnored(0.0f, -0.0f);
        AssertIgnored(float.NaN, float.NaN);
        // This NaN has other bits than float.NaN. Equals treats all NaNs as equal while the ==
        // operator treats none so; a cell comparing with == would store and notify here.
        AssertIgnored(float.NaN, BitConverter.Int32BitsToSingle(unchecked((int)0xFFC00001)));
        // Another object with the same characters: strings are compared by content, and the cell
        // keeps the object it already holds.
        AssertIgnored("skin", new string("skin".ToCharArray()));
        AssertIgnored<string?>(null, null);
        AssertIgnored(true, true);
        AssertIgnored(7, 7);
        AssertIgnored(long.MaxValue, long.MaxValue);
    }

    [Fact]
    public void A_set_to_a_different_value_stores_it_and_notifies_with_it()
    {
        AssertChanged(1.0f, float.NaN);
        AssertChanged<string?>(null, "");
        AssertChanged<string?>("", null);
        // Strings are compared with their case.
        AssertChanged("ru", "RU");
        AssertChanged(false, true);
        AssertChanged(0L, 1L << 40);
    }

    [Fact]
    public void A_new_handler_hears_the_current_value_once_even_when_it_is_the_default()
    {
        var ints = new Recorder<int>();
        new ReactiveProperty<int>().Subscribe(ints.Record);
        var strings = new Recorder<string?>();
        // Adding with += replays the current value just as Subscribe does, even when that value is
        // null.
        new ReactiveProperty<string?>().OnChanged += strings.Record;
        var held = new Recorder<int>();
        new ReactiveProperty<int>(12).Subscribe(held.Record);

        Assert.Equal([0], ints.Seen);
        Assert.Equal([null], strings.Seen);
        Assert.Equal([12], held.Seen);
    }

    [Fact]
    public void Absent_handlers_are_rejected_with_their_parameter_names_and_change_nothing()
    {
        var cell = new ReactiveProperty<int>();
        var recorder = new Recorder<int>();
        cell.OnChanged += recorder.Record;

        Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => cell.Subscribe(null!)).ParamName);
        // An event accessor's parameter is called value in C#, hence the other name than in
        // Subscribe.
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => cell.OnChanged += null!).ParamName);
        // Removing null passes in silence, and the recorder must still hear the 1 that follows.
        cell.OnChanged -= null!;
        cell.Value = 1;

        Assert.Equal([0, 1], recorder.Seen);
    }

    [Fact]
    public void Disposing_a_handle_removes_one_subscription_once()
    {
        var cell = new ReactiveProperty<int>();
        var recorder = new Recorder<int>();
        var first = cell.Subscribe(recorder.Record);
        var second = cell.Subscribe(recorder.Record);

        first.Dispose();
        // Both subscriptions hold the same handler, so a second Dispose that removed by handler
        // would take the other one, and the 1 would go unheard.
        first.Dispose();
        cell.Value = 1;
        second.Dispose();
        cell.Value = 2;

        // The two zeros come from subscribing, the 1 through the second handle alone, and the 2
        // finds nobody left.
        Assert.Equal([0, 0, 1], recorder.Seen);
    }

    [Fact]
    public void Removing_a_handler_takes_its_latest_occurrence_and_matches_by_method_and_target()
    {
        var cell = new ReactiveProperty<int>();
        var log = new List<string>();
        var a = new Tagged("a", log);
        var b = new Tagged("b", log);
        cell.OnChanged += a.Record;
        cell.OnChanged += b.Record;
        cell.OnChanged += a.Record;
        // Drops the three calls made on subscribing, so that only the set below is logged.
        log.Clear();

        // The handlers stand as a, b, a, and the last a goes. Had the first gone, the log would
        // read b1, a1.
        cell.OnChanged -= a.Record;
        // The tag and the log are the same but the target is a different object, so this matches
        // no handler and the remaining a stays.
        cell.OnChanged -= new Tagged("a", log).Record;
        cell.Value = 1;

        Assert.Equal(["a1", "b1"], log);
    }

    [Fact]
    public void A_nested_set_finishes_its_notification_before_the_outer_one_goes_on_with_its_own_value()
    {
        var cell = new ReactiveProperty<int>();
        var later = new Recorder<int>();
        cell.OnChanged += v =>
        {
            if (v == 2)
            {
                // Runs inside the outer set: the later handler is called with 3 before the outer
                // notification goes on to give it 2.
                cell.Value = 3;
            }
        };
        cell.OnChanged += later.Record;

        cell.Value = 2;

        // The last value heard is 2 although the cell holds 3. A handler that needs the newest
        // value must therefore read Value and not rely on its argument.
        Assert.Equal([0, 3, 2], later.Seen);
        Assert.Equal(3, cell.Value);
    }

    [Fact]
    public void Handlers_changed_during_a_notification_take_effect_from_the_next_one()
    {
        var cell = new ReactiveProperty<int>();
        var added = new Recorder<int>();
        var removed = new Recorder<int>();
        // Declared ahead because the handler below captures it. It is still null when that handler
        // gets its first call, with 0, and the check for 1 keeps that call away from it.
        IDisposable? removedHandle = null;
        cell.OnChanged += v =>
        {
            if (v == 1)
            {
                // The 1 that this recorder hears is the call on subscribing; the notification
                // under way does not call it a second time.
                cell.Subscribe(added.Record);
                // The removed recorder still hears this 1, since it was subscribed when the
                // notification began, and only misses the 2.
                removedHandle!.Dispose();
            }
        };
        removedHandle = cell.Subscribe(removed.Record);

        cell.Value = 1;
        cell.Value = 2;

        Assert.Equal([1, 2], added.Seen);
        Assert.Equal([0, 1], removed.Seen);
    }

    [Fact]
    public void Next_with_the_current_value_notifies_only_when_equals_are_not_skipped()
    {
        var cell = new ReactiveProperty<string?>("en");
        var first = new Recorder<string?>();
        var second = new Recorder<string?>();
        cell.OnChanged += first.Record;
        cell.OnChanged += second.Record;

        cell.OnNext("en");
        cell.OnNextSkipEquals("en");
        cell.OnNextSkipEquals("de");
        cell.OnNext("fr");

        // The first en comes from subscribing and the second from OnNext; OnNextSkipEquals adds
        // nothing for en but passes de on.
        Assert.Equal(["en", "en", "de", "fr"], first.Seen);
        Assert.Equal(["en", "en", "de", "fr"], second.Seen);
        Assert.Equal("fr", cell.Value);
    }

    [Fact]
    public async Task A_failing_handler_stops_the_notification_but_keeps_the_value_and_frees_the_lock()
    {
        var cell = new ReactiveProperty<int>();
        var later = new Recorder<int>();
        // Throws on 1 only, so that the first call, with 0, lets the subscription go through.
        cell.OnChanged += v =>
        {
            if (v == 1)
            {
                throw new InvalidOperationException("boom");
            }
        };
        cell.OnChanged += later.Record;

        Assert.Throws<InvalidOperationException>(() => cell.Value = 1);
        Assert.Equal(1, cell.Value);
        // Another thread only gets through if the failure released the lock.
        await Task.Run(() => cell.Value = 2).WaitAsync(TimeSpan.FromSeconds(10));

        // The 1 is missing because the failing handler stands before this one, even though the
        // cell had stored it.
        Assert.Equal([0, 2], later.Seen);
    }

    [Fact]
    public void A_handler_that_fails_on_its_first_call_stays_subscribed()
    {
        var cell = new ReactiveProperty<int>(5);
        var seen = new List<int>();

        // The += itself throws, because the handler is called with the current 5 before it
        // returns. The handler is registered all the same, so code that catches the exception
        // still has to remove it if it is not wanted.
        Assert.Throws<InvalidOperationException>(() => cell.OnChanged += v =>
        {
            seen.Add(v);
            if (v == 5)
            {
                throw new InvalidOperationException("boom");
            }
        });
        cell.Value = 6;

        Assert.Equal([5, 6], seen);
    }

    private static void AssertIgnored<T>(T initial, T next)
    {
        var cell = new ReactiveProperty<T>(initial);
        var recorder = new Recorder<T>();
        cell.OnChanged += recorder.Record;

        cell.Value = next;

        // The single call is the one made on subscribing, so the set added none.
        Assert.Single(recorder.Seen);
        Assert.True(IsSameStoredValue(initial, cell.Value), $"{initial} was replaced by {next}");
    }

    private static void AssertChanged<T>(T initial, T next)
    {
        var cell = new ReactiveProperty<T>(initial);
        var recorder = new Recorder<T>();
        cell.OnChanged += recorder.Record;

        cell.Value = next;

        Assert.Equal([initial, next], recorder.Seen);
        Assert.Equal(next, cell.Value);
    }

    // The cell's own equality is too loose to show that nothing was stored: -0.0 equals 0.0 and an
    // equal string may be another object, so compare bits and references.
    private static bool IsSameStoredValue<T>(T expected, T actual) => (expected, actual) switch
    {
        (float e, float a) => BitConverter.SingleToInt32Bits(e) == BitConverter.SingleToInt32Bits(a),
        _ when !typeof(T).IsValueType => ReferenceEquals(expected, actual),
        _ => EqualityComparer<T>.Default.Equals(expected, actual),
    };

    /// <summary>
    /// Keeps repeats and their order, so that a missing call and one too many both show up in the
    /// comparison.
    /// </summary>
    private sealed class Recorder<T>
    {
        public List<T> Seen { get; } = [];

        public void Record(T value) => Seen.Add(value);
    }

    /// <summary>
    /// Each instance is a separate delegate target, which lets the tests tell equal-looking
    /// handlers apart; tag a with value 1 is logged as a1.
    /// </summary>
    private sealed class Tagged(string tag, List<string> log)
    {
        public void Record(int value) => log.Add(tag + value);
    }
}
