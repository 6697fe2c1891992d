/*
 * Exercises object pools through the component that creates them: creation, spawning, release by
 * capacity or age, shutdown, and hooks that call back into the pool. The constructor launches the
 * framework and makes the single-spawn pool "main", which most tests fill through Add. Each Thing
 * reports its life to the shared Trace: "+a" when spawned, "-a" when unspawned, "a" when released
 * and "a!" when released by a shutdown. AssertTrace compares these records in order and then
 * starts afresh, so each call covers only what happened since the one before. Tests append to a
 * Thing's Report, or replace it, to act in the middle of a pool operation.
 */
using System.Reflection;
using Norvane.ObjectPool;

namespace Norvane.Tests;

public class ObjectPoolTests : FrameworkTest
{
    private readonly ObjectPoolComponent _pools;
    private readonly IObjectPool<Thing> _pool;

    public ObjectPoolTests()
    {
        // The component is available from GameApp only after the launch.
        Launch();
        _pools = GameApp.ObjectPool;
        _pool = _pools.CreateSingleSpawnObjectPool<Thing>("main");
    }

    [Fact]
    public void Every_creation_form_applies_its_arguments_and_the_defaults()
    {
        // The keys are parameter names of the creation methods, and the values must have the exact
        // parameter types, because Expected unboxes them.
        Dictionary<string, object> given = new()
        {
            ["objectType"] = typeof(Thing),
            ["name"] = "n",
            ["autoReleaseInterval"] = 1f,
            ["capacity"] = 2,
            ["expireTime"] = 3f,
            ["priority"] = 4,
        };
        MethodInfo[] forms = [.. typeof(ObjectPoolComponent).GetMethods().Where(method => method.Name.StartsWith("Create"))];

        // The count guards the reflection: a filter that matched nothing would let the loop below
        // pass without a check.
        Assert.Equal(60, forms.Length);
        Assert.All(forms, form =>
        {
            string[] names = [.. form.GetParameters().Select(parameter => parameter.Name!)];
            // Yields the given value if this form takes the parameter, else the default it should
            // apply. T comes from the fallback.
            T Expected<T>(string name, T fallback) => names.Contains(name) ? (T)given[name] : fallback;
            MethodInfo method = form.IsGenericMethod ? form.MakeGenericMethod(typeof(Thing)) : form;

            var pool = (IObjectPool<Thing>)method.Invoke(_pools, [.. names.Select(name => given[name])])!;

            // The expire time is worked out first because it is also the default for the release
            // interval: a form with only expireTime = 3 must show 3 for both.
            float expireTime = Expected("expireTime", float.MaxValue);
            Assert.Equal(
                (Expected("name", ""), Expected("autoReleaseInterval", expireTime), Expected("capacity", int.MaxValue), expireTime),
                (pool.Name, pool.AutoReleaseInterval, pool.Capacity, pool.ExpireTime));
            Assert.Equal((Expected("priority", 0), form.Name.Contains("Multi")), (pool.Priority, pool.AllowMultiSpawn));
            // Many forms create a pool with the same type and name, and a second one would be
            // refused while the first exists.
            Assert.True(_pools.DestroyObjectPool(pool));
        });
    }

    [Fact]
    public void Spawning_goes_by_name_and_only_a_multi_spawn_pool_shares()
    {
        Thing a = Add("a"), b = Add("b"), named = Add("c", name: "special");
        IObjectPool<Thing> shared = _pools.CreateMultiSpawnObjectPool<Thing>();
        shared.Register(Thing.Create("s", Trace.Add), spawned: true);

        // The third call gives null, not "c": a spawn without a name reaches only objects with an
        // empty name.
        Assert.Equal([a, b, null, named], [_pool.Spawn(), _pool.Spawn(), _pool.Spawn(), _pool.Spawn("special")]);
        Time.Advance(TimeSpan.FromSeconds(5));
        _pool.Unspawn("b");
        Assert.True(_pool.CanSpawn() && !_pool.CanSpawn("special"));
        Assert.Same(shared.Spawn(), shared.Spawn());

        AssertTrace("+s +a +b +c -b +s +s");
        // Index 1 is "b", in order of registration. Its last use is the present time, since it was
        // unspawned after the clock moved.
        Assert.Equal(new ObjectInfo("", false, true, 0, Time.GetUtcNow().UtcDateTime, 0), _pool.GetAllObjectInfos()[1]);
        // Registering as spawned counts as the first use, and the two spawns above make three.
        Assert.Equal(3, Assert.Single(shared.GetAllObjectInfos()).SpawnCount);
    }

    [Fact]
    public void Surplus_goes_by_priority_then_last_use_then_candidate_order()
    {
        Add("x", priority: 1);
        Add("y", priority: 1);
        Add("fresh");
        Add("stale");
        Add("top", priority: 2);
        Time.Advance(TimeSpan.FromSeconds(1));
        _pool.SetPriority("x", -1);
        _pool.SetPriority("y", -1);
        // The spawns take x, y and fresh, the earliest registered, whatever their priority. Their
        // return sets their last use one second after that of stale and top.
        Thing[] taken = [_pool.Spawn()!, _pool.Spawn()!, _pool.Spawn()!];
        Array.ForEach(taken, _pool.Unspawn);
        _pool.SetPriority("x", 1);
        _pool.SetPriority("y", 1);
        Trace.Clear();

        // Lowering the capacity releases at once. Four of five must go: stale before fresh as it
        // was used earlier, then x and y, equal in priority and last use, in their order. Top has
        // the highest priority and stays.
        _pool.Capacity = 1;

        AssertTrace("stale fresh x y");
        // With priority 0 against 2 the newcomer is itself the surplus, and goes during its own
        // registration.
        Add("newcomer");
        AssertTrace("newcomer");
    }

    [Fact]
    public void Expired_objects_go_under_capacity_and_while_the_game_is_paused()
    {
        (_pool.ExpireTime, _pool.AutoReleaseInterval) = (10, 1);
        Add("a");
        Add("b");
        Time.Advance(TimeSpan.FromSeconds(1));
        Add("young");
        // Now a and b are exactly ten seconds old, which already counts as expired, and young is
        // nine. The capacity was never limited, so age alone decides.
        Time.Advance(TimeSpan.FromSeconds(9));
        GameApp.Base.PauseGame();

        // Half of the one-second interval releases nothing, the second half completes it. The
        // interval must run on real time, since the game is paused.
        Loop.Step(0.5f);
        AssertTrace("");
        Loop.Step(0.5f);
        AssertTrace("b a");
    }

    /// <summary>
    /// 1e11 seconds are some 3,170 years, which a TimeSpan can hold but which lead back past year 1
    /// when taken from the present. The other two values do not even fit into a TimeSpan.
    /// </summary>
    [Theory]
    [InlineData(1e11f)]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    public void An_expire_time_beyond_the_calendar_lets_nothing_expire(float expireTime)
    {
        Add("a");
        _pool.ExpireTime = expireTime;
        Assert.Equal(1, _pool.Count);
    }

    [Fact]
    public void Only_a_shutdown_releases_what_is_in_use_locked_or_refusing()
    {
        _pool.Register(Thing.Create("used", Trace.Add), spawned: true);
        _pool.SetLocked(Add("locked"), true);
        Add("refusing").Refuses = true;
        Add("free");
        // Only "free" counts: the others are in use, locked, or refuse their release.
        Assert.Equal(1, _pool.CanReleaseCount);

        Assert.False(_pool.ReleaseObject("locked") || _pool.ReleaseObject("unknown"));
        Assert.True(_pool.ReleaseObject(Add("single")));
        _pool.ReleaseAllUnused();
        AssertTrace("+used single free");
        Assert.True(_pools.DestroyObjectPool<Thing>("main") && !_pools.DestroyObjectPool<Thing>("main"));
        AssertTrace("used! locked! refusing!");
        // Zero references in use shows that the pool and its objects went back to the reference
        // pool.
        Assert.All(ReferencePool.GetAllReferencePoolInfos(), info => Assert.Equal(0, info.UsingReferenceCount));
    }

    [Fact]
    public void A_shutdown_reaches_every_object_of_every_pool_before_the_first_error_passes_on()
    {
        IObjectPool<Thing> next = _pools.CreateSingleSpawnObjectPool<Thing>("next");
        var moving = new Cell();
        next.Register(Thing.Create(moving, _ => Trace.Add("moving!")), spawned: false);
        // A record's hash code follows its values, so this change makes a lookup by hash miss the
        // target. The shutdown has to reach it nevertheless.
        moving.X++;
        _pool.Register(Thing.Create("gone", Trace.Add), spawned: true);
        // By the time owner is released, "gone" has left the pool, so this unspawn raises the
        // first error. The exception from "broken" comes second and must not replace it.
        Add("owner").Report += _ => _pool.Unspawn("gone");
        Add("broken").Report += _ => throw new TimeoutException();
        // This registers an object in the middle of the shutdown; it has to be released too, after
        // those already there.
        Add("parent").Report += _ => Add("late");
        _pool.Register(Thing.Create("last", Trace.Add), spawned: true);

        Loop.Dispose();

        AssertTrace("+gone +last gone! owner! broken! parent! last! late! moving!");
        Assert.StartsWith("Can not find target", TakeError().Exception!.Message);
        Assert.Equal((0, 0, 0), (_pool.Count, next.Count, _pools.Count));
    }

    [Fact]
    public void A_destroyed_pool_goes_although_its_objects_keep_registering_others()
    {
        _pool.Capacity = 0;
        // The seed object. Each release registers a successor, so a shutdown that merely emptied
        // the pool would never end; the pool has to refuse at some point.
        Breed();

        AssertFails("Object pool is shutting down.", () => _pools.DestroyObjectPool(_pool));

        Assert.Equal((0, 0), (_pool.Count, _pools.Count));

        void Breed()
        {
            var thing = Thing.Create(new object());
            _pool.Register(thing, spawned: true);
            // Set only after the registration, because registering as spawned calls the hook at
            // once and would recurse here.
            thing.Report = _ => Breed();
        }
    }

    [Theory]
    [InlineData(1, "+a -a -a", 1)]
    [InlineData(0, "+a -a -a a", 0)]
    public void An_unspawn_hook_that_unspawns_again_raises_and_leaves_the_count_at_zero(int capacity, string calls, int left)
    {
        _pool.Capacity = capacity;
        var thing = Thing.Create("a", Trace.Add);
        _pool.Register(thing, spawned: true);
        thing.Report += _ =>
        {
            // Drops this hook first, so that the inner unspawn only leaves a trace and does not
            // call itself forever.
            thing.Report = Trace.Add;
            _pool.Unspawn("a");
        };

        AssertFails("Object '' spawn count is less than 0.", () => _pool.Unspawn("a"));

        AssertTrace(calls);
        // A count of zero lets one of the two spawns succeed, as the pool does not share. With
        // capacity 0 the object has been released and neither does.
        Assert.Equal(left, new[] { _pool.Spawn(), _pool.Spawn() }.Count(spawned => spawned is not null));
    }

    [Fact]
    public void An_object_is_filed_under_the_name_that_its_spawn_hook_gives_it()
    {
        var thing = Thing.Create("a", name: "old");
        thing.Report = _ => thing.Rename("new");

        // The hook runs within this call and renames the thing, so the pool must read the name
        // after the hook and not before.
        _pool.Register(thing, spawned: true);
        _pool.Unspawn(thing);

        Assert.Equal((false, true), (_pool.CanSpawn("old"), _pool.CanSpawn("new")));
    }

    [Fact]
    public void A_large_pool_in_flux_always_spawns_the_earliest_registered_free_object()
    {
        // The fixed seed repeats the same sequence on each run, which keeps a failure
        // reproducible.
        var random = new Random(1);
        // The model to compare with: the list keeps the order of registration, the set holds what
        // is spawned.
        List<Thing> registered = [];
        HashSet<Thing> used = [];
        for (int i = 0; i < 6000; i++)
        {
            // The pool grows and shrinks by turns.
            bool grows = i / 1000 % 2 == 0;
            // Two names split the objects, so the earliest free one of a name is often not the
            // earliest of the pool.
            string name = $"{random.Next(2)}";
            Thing? any = registered.Count > 0 ? registered[random.Next(registered.Count)] : null;
            // A growing phase registers in half of its rounds. A shrinking one registers only when
            // the pool is empty, and spawns in one round of six so that most rounds return or
            // release something.
            if (any is null || (grows && random.Next(2) == 0))
            {
                registered.Add(Add($"{i}", name));
            }
            else if (random.Next(grows ? 2 : 6) == 0)
            {
                // Null if nothing is free under that name; the pool must then give null as well.
                Thing? expected = registered.Find(thing => thing.Name == name && !used.Contains(thing));
                Assert.Same(expected, _pool.Spawn(name));
                if (expected is not null)
                    used.Add(expected);
            }
            else if (used.Remove(any))
            {
                _pool.Unspawn(any);
            }
            else
            {
                Assert.True(_pool.ReleaseObject(any) && registered.Remove(any));
            }

            Assert.Equal((registered.Count, registered.Count - used.Count), (_pool.Count, _pool.CanReleaseCount));
        }
    }

    [Fact]
    public void A_custom_filter_chooses_and_a_release_may_start_another()
    {
        _pool.Register(Thing.Create("part", Trace.Add), spawned: true);
        Add("owner").Report += _ => _pool.Unspawn("part");
        Add("other");
        _pool.Release(-5, (candidates, count, limit) =>
        {
            // "part" is in use and no candidate. The negative count arrives as 0, and as the
            // objects never expire the time limit is the earliest date.
            Assert.Equal((2, 0, DateTime.MinValue), (candidates.Count, count, limit));
            return null;
        });

        // Releasing owner unspawns "part", and this starts a second release while the first is
        // under way. Both may have "other" in view, yet it must go only once.
        _pool.Capacity = 0;

        AssertTrace("+part owner -part part other");
    }

    [Fact]
    public void Low_memory_releases_the_unused_objects_of_all_pools_by_priority()
    {
        foreach (int priority in new[] { 2, -1, 1 })
            _pools.CreateSingleSpawnObjectPool<Thing>($"p{priority}", 9, priority).Register(Thing.Create(priority, Trace.Add), false);

        // The notice is only queued here; the following step lets the framework act on it.
        Host.Post(HostNotice.LowMemory);
        Step();

        // "-1" is the target of the pool with priority -1, not the mark of an unspawn: these
        // objects were never spawned.
        AssertTrace("-1 1 2");
        Assert.Equal(["p-1", "main", "p1", "p2"], _pools.GetAllObjectPools(sort: true).Select(pool => pool.Name));
        Assert.Equal(2, _pools.GetObjectPools(pool => pool.Priority > 0).Length);
        Assert.Same(_pool, _pools.GetObjectPool(typeof(Thing), "main"));
        // A lookup without a name means the pool with the empty name, and none was created.
        Assert.False(_pools.HasObjectPool<Thing>());
    }

    [Fact]
    public void Misuse_raises_and_changes_nothing()
    {
        Add("a", name: "n");
        const string Pool = "object pool 'Norvane.Tests.Thing.main'";

        AssertFails("Object 'n' spawn count is less than 0.", () => _pool.Unspawn("a"));
        // The second Thing is new but wraps the same target, which may be registered only once.
        // Its spawn hook must not run either, as the empty trace below confirms.
        Assert.Throws<TolvernException>(() => _pool.Register(Thing.Create("a", Trace.Add), spawned: true));
        AssertFails($"Can not find target in {Pool}, target type is 'System.Int32', target value is '5'.", () => _pool.Unspawn(5));
        AssertFails($"Already exist {Pool}.", () => _pools.CreateMultiSpawnObjectPool<Thing>("main"));
        AssertFails("Capacity is invalid.", () => _pools.CreateSingleSpawnObjectPool(typeof(Thing), -1));
        AssertFails("ExpireTime is invalid.", () => _pools.CreateSingleSpawnObjectPool<Thing>(-1f));
        AssertFails("Object type 'System.String' is invalid.", () => _pools.HasObjectPool(typeof(string)));
        AssertFails("Object type is invalid.", () => _pools.GetObjectPool((Type)null!));
        AssertFails("Condition is invalid.", () => _pools.GetObjectPools(null!));
        AssertFails("Object pool is invalid.", () => _pools.DestroyObjectPool((ObjectPoolBase)null!));
        AssertFails("Object is invalid.", () => _pool.Register(null!, false));
        // The cast picks the overload that takes a target instead of a pooled object.
        AssertFails("Target is invalid.", () => _pool.ReleaseObject((object)null!));
        AssertFails("Name is invalid.", () => _pool.Spawn(null!));
        AssertFails("Release object filter callback is invalid.", () => _pool.Release(null!));
        AssertFails("Target 'n' is invalid.", () => Thing.Create(null!, name: "n"));

        AssertTrace("");
        // The failed unspawn must have put the count back to 0, and the refused creations must
        // have left no pool behind.
        Assert.Equal((1, 0), (_pools.Count, Assert.Single(_pool.GetAllObjectInfos()).SpawnCount));
    }

    /// <summary>
    /// Registers the thing as free, so no "+" is traced. In a pool over its capacity the returned
    /// thing may already have been released.
    /// </summary>
    private Thing Add(string target, string? name = null, int priority = 0)
    {
        var thing = Thing.Create(target, Trace.Add, name, priority);
        _pool.Register(thing, spawned: false);
        return thing;
    }

    /// <summary>
    /// Equality and hash code follow X, so a change of X alters both while the object stays the
    /// same.
    /// </summary>
    private sealed record Cell
    {
        public int X { get; set; }
    }
}
