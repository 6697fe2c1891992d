/*
 * Checks how TolvernEntry registers, creates, updates and shuts down modules. Create fetches a
 * Probe by its concrete type and hands it the test's Trace, where it writes its name on Update and
 * the name with a tilde on Shutdown. The priorities 7, 0, 0 and -2 make the walking order visible.
 * TolvernEntry is static: module instances last until Shutdown, and registrations outlast even
 * that.
 */
using Norvane.ObjectPool;

namespace Norvane.Tests;

public class ModuleRegistryTests : FrameworkTest
{
    private interface IRegisteredTwice;

    private interface IMismatched;

    private interface IUnknownManager;

    [Fact]
    public void The_base_component_updates_by_priority_and_shuts_down_in_reverse()
    {
        Launch();
        Create<Zero>();
        Create<High>();
        Create<OtherZero>();
        Create<Low>();
        GameApp.Base.GameSpeed = 2;
        // This returns the High made above, so the trace shows it once. Speed 2 turns the 0.25
        // step into 0.5 scaled seconds and leaves the real time as it is.
        Create<High>().OnUpdate = (scaled, real) => Trace.Add($"{scaled}/{real}");

        Loop.Step(0.25f);
        // Zero comes before OtherZero because equal priorities keep the order of creation.
        AssertTrace("High 0.5/0.25 Zero OtherZero Low");
        Loop.Dispose();
        AssertTrace("~Low ~OtherZero ~Zero ~High");
    }

    [Fact]
    public void The_first_registration_wins_and_core_modules_need_none()
    {
        TolvernEntry.RegisterModule(typeof(IRegisteredTwice), typeof(Zero));
        TolvernEntry.RegisterModule(typeof(IRegisteredTwice), typeof(High));
        TolvernEntry.RegisterModule(typeof(IMismatched), typeof(Low));
        IRegisteredTwice? module = TolvernEntry.GetModule<IRegisteredTwice>();

        Assert.Same(Assert.IsType<Zero>(module), TolvernEntry.GetModule<IRegisteredTwice>());
        // Registration accepted Low although it does not implement the interface; the mismatch
        // shows up here as null.
        Assert.Null(TolvernEntry.GetModule<IMismatched>());
        Assert.IsType<ObjectPoolManager>(TolvernEntry.GetModule<IObjectPoolManager>());
        TolvernEntry.Shutdown();
        Assert.NotSame(module, Assert.IsType<Zero>(TolvernEntry.GetModule<IRegisteredTwice>()));
    }

    [Fact]
    public void Unfit_types_are_refused()
    {
        AssertFails(
            "You must register module by interface, but 'System.String' is not.",
            () => TolvernEntry.RegisterModule(typeof(string), typeof(Zero)));
        AssertFails(
            "You must register module by Class and not Interface and Abstract, but 'System.IO.Stream' is not.",
            () => TolvernEntry.RegisterModule(typeof(IMismatched), typeof(Stream)));
        AssertFails("You must get module by interface, but 'System.String' is not.", () => TolvernEntry.GetModule<string>());
        AssertFails("You must get a Tolvern module, but 'System.IDisposable' is not.", () => TolvernEntry.GetModule<IDisposable>());
        // The class looked for has the interface's name without its leading I, in the interface's
        // namespace.
        AssertFails("Can not find Tolvern module type 'Norvane.Tests.UnknownManager'.", () => TolvernEntry.GetModule<IUnknownManager>());
        // Creating an int? by reflection yields null, hence this message. A plain object can be
        // created, but the cast to a module then fails.
        AssertFails($"Can not create module '{typeof(int?).FullName}'.", () => TolvernEntry.GetModule(typeof(int?)));
        Assert.Throws<InvalidCastException>(() => TolvernEntry.GetModule(typeof(object)));
    }

    [Fact]
    public void Creating_a_module_during_the_walk_ends_that_frame_only()
    {
        // The new module changes the collection being walked, so the walk breaks off after High.
        // In the next frame Create finds the existing Zero and changes nothing, and all three run.
        Create<High>().OnUpdate = (_, _) => Create<Zero>();
        Create<Low>();

        Assert.Throws<InvalidOperationException>(() => TolvernEntry.Update(0, 0));
        AssertTrace("High");
        TolvernEntry.Update(0, 0);
        AssertTrace("High Zero Low");
    }

    [Fact]
    public void A_failing_shutdown_still_shuts_everything_down_and_then_raises_the_first_error()
    {
        Create<High>();
        Create<Zero>().Failure = new TimeoutException();
        Create<Low>().Failure = new FormatException();
        ReferencePool.Add<Note>(1);
        Utility.Marshal.EnsureCachedHGlobalSize(1);

        // Low has the lowest priority and is shut down first, so its FormatException is the one
        // raised; Zero's later TimeoutException is not.
        Assert.Throws<FormatException>(TolvernEntry.Shutdown);

        TolvernEntry.Update(0, 0);
        Log.Info("unheard");
        // The update after the shutdown adds no names, which shows that no module was left to
        // walk.
        AssertTrace("~Low ~Zero ~High");
        Assert.Equal((0, 0, 0), (ReferencePool.Count, Utility.Marshal.CachedHGlobalSize, Logged.Count));
    }

    private Probe Create<T>()
        where T : Probe
    {
        // The generic overload accepts interfaces only, so the concrete type goes through the
        // overload that takes a Type.
        var module = (Probe)TolvernEntry.GetModule(typeof(T));
        module.Trace = Trace;
        return module;
    }

    private abstract class Probe(int priority) : TolvernModule, IRegisteredTwice
    {
        public List<string> Trace { get; set; } = [];

        public Action<float, float>? OnUpdate { get; set; }

        public Exception? Failure { get; set; }

        protected internal override int Priority => priority;

        protected internal override void Update(float elapseSeconds, float realElapseSeconds)
        {
            Trace.Add(GetType().Name);
            OnUpdate?.Invoke(elapseSeconds, realElapseSeconds);
        }

        protected internal override void Shutdown()
        {
            // The name is written before the throw, so a failing module still appears in the
            // trace.
            Trace.Add($"~{GetType().Name}");
            if (Failure is not null)
                throw Failure;
        }
    }

    private sealed class High() : Probe(7);

    private sealed class Zero() : Probe(0);

    private sealed class OtherZero() : Probe(0);

    private sealed class Low() : Probe(-2);
}
