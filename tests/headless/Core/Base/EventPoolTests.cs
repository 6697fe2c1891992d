/*
 * Checks how an event pool queues, delivers and releases pooled notes. Handlers write to the
 * inherited Trace, and AssertTrace compares and then empties it, so successive assertions in a
 * test cover separate stretches. Fire leaves an event waiting until Update, while FireNow delivers
 * within the call. The shared field allows several handlers and unheard events but no duplicates;
 * tests of other modes build their own pools.
 */
namespace Norvane.Tests;

public class EventPoolTests : FrameworkTest
{
    private readonly EventPool<Note> _pool = new(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler);

    /// <summary>
    /// Counts notes acquired but not yet released. Single throws when there is no pool for Note, so
    /// a note must have been created before this is read.
    /// </summary>
    private static int NotesInUse => ReferencePool.GetAllReferencePoolInfos().Single(info => info.Type == typeof(Note)).UsingReferenceCount;

    [Fact]
    public void Queued_events_keep_their_order_and_immediate_ones_jump_it()
    {
        _pool.Subscribe("a", (sender, e) =>
        {
            Trace.Add($"{sender}{e.Number}");
            if (e.Number == 1)
            {
                // Note 3 lines up behind note 2, yet the same Update still delivers it. Note 4
                // reaches both handlers before the second one has seen note 1.
                _pool.Fire("queued", Note.Create("a", 3));
                _pool.FireNow("now", Note.Create("a", 4));
            }
        });
        _pool.Subscribe("a", (_, e) => Trace.Add($"({e.Number})"));
        _pool.Fire("first", Note.Create("a", 1));
        _pool.Fire("second", Note.Create("a", 2));
        _pool.Fire(null, Note.Create("unheard"));
        // EventHandlerCount is 1 although two handlers are subscribed, because both share the id
        // "a".
        Assert.Equal((3, 1, 2), (_pool.EventCount, _pool.EventHandlerCount, _pool.Count("a")));

        _pool.Update(0, 0);

        AssertTrace("first1 now4 (4) (1) second2 (2) queued3 (3)");
        Assert.Equal(0, NotesInUse);
    }

    /// <summary>
    /// The rows fit a delivery that picks the next handler before calling the current one. With
    /// actor 2, "+4" lands behind the picked 3 and still runs; with actor 3 nothing is left to
    /// pick, so 4 waits for the next event. Removing the picked handler moves the choice on, which
    /// is why "-2" gives 1 3.
    /// </summary>
    [Theory]
    [InlineData(1, "-1", "1 2 3", "2 3")]
    [InlineData(1, "-2", "1 3", "1 3")]
    [InlineData(1, "-2 -3", "1", "1")]
    [InlineData(1, "-1 -2 -3 +4", "1", "4")]
    [InlineData(2, "-1", "1 2 3", "2 3")]
    [InlineData(2, "+4", "1 2 3 4", "1 2 3 4")]
    [InlineData(3, "+4", "1 2 3", "1 2 3 4")]
    public void A_handler_may_change_the_subscriptions_of_its_own_event(int actor, string changes, string during, string after)
    {
        EventHandler<Note>[] handlers = [];
        // Index 0 is not subscribed; it is there so that handlers[n] is the handler that reports
        // n.
        handlers = [.. Enumerable.Range(0, 5).Select(n => new EventHandler<Note>((_, e) => Handle(n, e)))];
        for (int n = 1; n <= 3; n++)
            _pool.Subscribe("a", handlers[n]);

        _pool.FireNow(null, Note.Create("a", actor));
        AssertTrace(during);
        _pool.FireNow(null, Note.Create("a"));
        AssertTrace(after);

        void Handle(int n, Note e)
        {
            Trace.Add($"{n}");
            foreach (int change in n == e.Number ? changes.Split(' ').Select(int.Parse) : [])
            {
                if (change > 0)
                    _pool.Subscribe("a", handlers[change]);
                else
                    _pool.Unsubscribe("a", handlers[-change]);
            }
        }
    }

    [Fact]
    public void Unsubscribing_from_another_id_or_in_vain_does_not_disturb_a_delivery()
    {
        _pool.Subscribe("a", Hear);
        _pool.Subscribe("b", (_, _) =>
        {
            _pool.Unsubscribe("a", Hear);
            Trace.Add(Record.Exception(() => _pool.Unsubscribe("c", Hear))!.Message);
        });
        // Hear is next in line for "b" at the moment it is removed from "a", so that removal must
        // leave the position kept for "b" alone.
        _pool.Subscribe("b", Hear);

        _pool.FireNow(null, Note.Create("b"));

        AssertTrace("Event 'c' not exists specified handler. b");
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_default_handler_gets_only_orphans()
    {
        var failure = new TimeoutException();
        _pool.Subscribe("a", (_, _) => throw failure);
        _pool.Subscribe("a", Hear);
        _pool.SetDefaultHandler((_, e) => Trace.Add($"default:{e.Id}"));

        // The exception does not leave FireNow: it is logged as fatal and Hear still gets the
        // event.
        _pool.FireNow(null, Note.Create("a"));
        _pool.FireNow(null, Note.Create("b"));

        AssertTrace("a default:b");
        Assert.Equal((TolvernLogLevel.Fatal, failure), Assert.Single(Logged));
    }

    [Fact]
    public void The_mode_decides_which_subscriptions_are_allowed()
    {
        var strict = new EventPool<Note>(EventPoolMode.Default);
        var lax = new EventPool<Note>(EventPoolMode.AllowMultiHandler | EventPoolMode.AllowDuplicateHandler);
        // lax takes Hear three times, so a single Unsubscribe leaves two copies and the trace
        // reads "a a".
        Array.ForEach([strict, _pool, lax, lax, lax], pool => pool.Subscribe("a", Hear));

        AssertFails("Event 'a' not allow multi handler.", () => strict.Subscribe("a", (_, _) => { }));
        AssertFails("Event 'a' not allow duplicate handler.", () => _pool.Subscribe("a", Hear));
        AssertFails("Event handler is invalid.", () => _pool.Check("a", null!));
        AssertFails("Event is invalid.", () => _pool.Fire(null, null!));
        Assert.Throws<ArgumentNullException>(() => _pool.Subscribe(null!, Hear));
        lax.Unsubscribe("a", Hear);
        lax.FireNow(null, Note.Create("a"));
        AssertTrace("a a");
    }

    [Fact]
    public void An_unhandled_event_in_a_strict_pool_raises_and_the_rest_stay_queued_until_dropped()
    {
        var strict = new EventPool<Note>(EventPoolMode.Default);
        strict.Subscribe("b", Hear);
        strict.Fire(null, Note.Create("a"));
        strict.Fire(null, Note.Create("b"));

        AssertFails("Event 'a' not allow no handler.", () => strict.Update(0, 0));
        // The refused "a" has left the queue and gone back to the reference pool, so the one note
        // in use is the queued "b".
        Assert.Equal((1, 1), (strict.EventCount, NotesInUse));
        strict.Shutdown();
        Assert.Equal((0, 0, 1), (strict.EventCount, strict.EventHandlerCount, NotesInUse));
    }

    /// <summary>
    /// Delegates made from this method are equal by target and method, which lets the pool
    /// recognise a duplicate and find the one to unsubscribe.
    /// </summary>
    private void Hear(object? sender, Note e) => Trace.Add(e.Id);
}
