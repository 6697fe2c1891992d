/*
 * Checks the static ReferencePool: reuse order, counters, strict checking, refused types and use
 * from many threads. Most tests compare one ReferencePoolInfo, whose numbers are, in order,
 * unused, in use, acquired, released, added and removed. In use equals acquired minus released and
 * may go negative. The pool and its strict flag are shared by the whole process, so the tests
 * count on starting from an empty pool.
 */
namespace Norvane.Tests;

public class ReferencePoolTests : FrameworkTest
{
    /// <summary>
    /// Single also asserts that the test has touched exactly one type.
    /// </summary>
    private static ReferencePoolInfo Figures => Assert.Single(ReferencePool.GetAllReferencePoolInfos());

    [Fact]
    public void Objects_come_back_cleared_in_the_order_of_their_release()
    {
        Note[] notes = [Note.Create("a", 1), Note.Create("b", 2), Note.Create("c", 3)];
        Array.ForEach(notes, ReferencePool.Release);

        Assert.Equal(notes, [ReferencePool.Acquire<Note>(), ReferencePool.Acquire<Note>(), ReferencePool.Acquire(typeof(Note))]);
        Assert.All(notes, note => Assert.Equal(0, note.Number));
        // Creating the notes made 3 acquisitions and 3 additions. Taking them again raised
        // acquired to 6 without another addition.
        Assert.Equal(new(typeof(Note), 0, 3, 6, 3, 3, 0), Figures);
    }

    [Fact]
    public void Adding_removing_and_clearing_keep_the_figures()
    {
        ReferencePool.Add<Note>(4);
        ReferencePool.Remove(typeof(Note), 1);
        Assert.Equal(new(typeof(Note), 3, 0, 0, 0, 4, 1), Figures);
        // Only 3 objects are left, so asking for 5 removes 3. With the 1 before and the 2 taken by
        // RemoveAll that makes 6 removed.
        ReferencePool.Remove<Note>(5);
        ReferencePool.Add(typeof(Note), 2);
        ReferencePool.RemoveAll<Note>();
        Assert.Equal(new(typeof(Note), 0, 0, 0, 0, 6, 6), Figures);

        Note survivor = ReferencePool.Acquire<Note>();
        ReferencePool.ClearAll();
        Assert.Equal(0, ReferencePool.Count);
        ReferencePool.Release(survivor);
        // ClearAll forgot that the survivor was acquired, so its release is counted alone and in
        // use becomes 0 - 1 = -1.
        Assert.Equal(new(typeof(Note), 1, -1, 0, 1, 0, 0), Figures);
        Assert.Same(survivor, ReferencePool.Acquire<Note>());
    }

    /// <summary>
    /// Compares the pool with a plain queue over random steps; the fixed seed repeats the same
    /// sequence.
    /// </summary>
    [Fact]
    public void Strict_checking_refuses_exactly_the_objects_that_are_queued_whenever_it_is_switched()
    {
        var random = new Random(1);
        Note[] notes = [.. Enumerable.Range(0, 300).Select(_ => new Note())];
        Queue<Note> model = [];
        int refusals = 0;
        for (int i = 0; i < 30_000; i++)
        {
            // Strict checking is off for steps 0 to 499 of each 2000 and on for the rest. Objects
            // queued while it was off, some of them twice, must still be refused once it is on.
            ReferencePool.EnableStrictCheck = i / 500 % 4 != 0;
            if (random.Next(100) < 42 && model.TryDequeue(out Note? oldest))
            {
                Assert.Same(oldest, ReferencePool.Acquire<Note>());
                continue;
            }

            Note note = notes[random.Next(notes.Length)];
            if (ReferencePool.EnableStrictCheck && model.Contains(note))
                refusals++;
            else
                model.Enqueue(note);

            ReferencePool.Release(note);
            Assert.Equal(refusals, Logged.Count);
        }

        Assert.Equal((TolvernLogLevel.Error, "Reference has been released!=>Norvane.Tests.Note"), Logged[0]);
        // The notes were not acquired before their first release, so the in-use figure is minus
        // the number still queued.
        Assert.Equal((model.Count, -model.Count), (Figures.UnusedReferenceCount, Figures.UsingReferenceCount));
    }

    [Theory]
    [InlineData(true, null, "Reference type is invalid.")]
    [InlineData(false, null, "ReferenceType is invalid.")]
    [InlineData(true, typeof(BaseEventArgs), "Reference type is not a non-abstract class type.")]
    [InlineData(true, typeof(IReference), "Reference type is not a non-abstract class type.")]
    [InlineData(true, typeof(object), "Reference type 'System.Object' is invalid.")]
    public void Unfit_types_are_refused(bool strict, Type? type, string message)
    {
        ReferencePool.EnableStrictCheck = strict;

        AssertFails(message, () => ReferencePool.Acquire(type!));
        AssertFails(message, () => ReferencePool.RemoveAll(type!));
        AssertFails("Reference is invalid.", () => ReferencePool.Release(null!));
        Assert.Equal(0, ReferencePool.Count);
    }

    [Fact]
    public void A_failed_creation_still_moves_the_counters()
    {
        Assert.Throws<InvalidCastException>(() => ReferencePool.Acquire(typeof(object)));
        // The object is made and counted before the cast to a reference fails.
        Assert.Equal(new(typeof(object), 0, 1, 1, 0, 1, 0), Figures);
    }

    [Fact]
    public void Threads_never_share_an_object_or_lose_a_count()
    {
        ReferencePool.EnableStrictCheck = true;

        Parallel.For(1, 200_001, number =>
        {
            Note note = Note.Create("a", number);
            // Holding the note for a moment makes threads overlap; a shared note would then show
            // another thread's number.
            Thread.SpinWait(2);
            Assert.Equal(number, note.Number);
            ReferencePool.Release(note);
        });

        // How many objects get made depends on how many threads overlap, so the figure is read
        // rather than fixed. All of them must be back in the pool.
        int made = Figures.AddReferenceCount;
        Assert.Equal(new(typeof(Note), made, 0, 200_000, 200_000, made, 0), Figures);
    }
}
