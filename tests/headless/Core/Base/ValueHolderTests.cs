/*
 * Checks the small value holders: pooled variables, bindable properties and both kinds of
 * singleton. Variables are taken from the reference pool by conversion, and properties call their
 * subscribers when the value changes. Plain singletons are created on first use, while component
 * singletons are looked up in the scene first. The scene tests must call Start before using
 * components and Step after a load.
 */
namespace Norvane.Tests;

public class ValueHolderTests : FrameworkTest
{
    [Fact]
    public void Variables_convert_through_the_reference_pool()
    {
        VarInt32 first = 7;
        ReferencePool.Release(first);
        // Releasing cleared the value, so the variable prints the default of int.
        Assert.Equal("0", first.ToString());
        VarInt32 second = 8;

        Assert.Same(first, second);
        Assert.Equal(8, (int)second);
        // The number must be changed whenever a variable type is added or removed; the open
        // generic base is not counted.
        Assert.Equal(30, Utility.Assembly.GetRuntimeTypeNames(typeof(Variable)).Count(name => name != typeof(Variable<>).FullName));
        Assert.Equal(typeof(Uri), ReferencePool.Acquire<Variable<Uri>>().Type);
    }

    [Fact]
    public void A_variable_takes_only_its_own_type()
    {
        var number = new VarInt32 { Value = 1 };
        var text = new VarString { Value = "x" };

        Assert.Throws<InvalidCastException>(() => number.SetValue((short)2));
        // Friday is stored as an int and plain unboxing would accept it, so the variable has to
        // compare the exact type.
        Assert.Throws<InvalidCastException>(() => number.SetValue(DayOfWeek.Friday));
        Assert.Throws<NullReferenceException>(() => number.SetValue(null));
        text.SetValue(null);

        // The failed calls left 1 in place, and Type is the declared type, not that of the string
        // inside.
        Assert.Equal((1, "<Null>", typeof(object)), (number.GetValue(), text.ToString(), new VarObject { Value = "x" }.Type));
    }

    [Fact]
    public void A_bindable_property_tells_its_subscribers_of_changes_only()
    {
        var property = new BindableProperty<int>(1);
        // A is subscribed twice around b, and RegisterWithInitValue calls its callback at once,
        // giving b1. Reading property.Value in the callback shows that the new value is stored
        // before subscribers are told.
        property.Add(A).RegisterWithInitValue(value => Trace.Add($"b{property.Value}")).Add(A);

        property.Value = 1;
        property.Value = 2;
        // Removes the last A, so the first one still runs before b.
        property.Remove(A);
        property.Value = 3;
        property.Clear();
        property.Value = 4;

        AssertTrace("b1 a2 b2 a2 a3 b3");
        Assert.Throws<ArgumentNullException>("callback", () => property.Remove(null!));

        void A(int value) => Trace.Add($"a{value}");
    }

    [Fact]
    public void A_bindable_property_takes_callbacks_for_a_base_type_and_knows_the_very_same_object()
    {
        var property = new BindableProperty<Unequal>(new Unequal());
        // An Action of object is accepted by variance, but its runtime type differs from the other
        // callback's, and Delegate.Combine refuses to join the two.
        property.Add(_ => Trace.Add("exact")).Add(new Action<object>(Any));

        property.Value = new Unequal();
        // Equals says false even here, so the silence must come from comparing references.
        property.Value = property.Value;
        property.Remove(new Action<object>(Any));
        property.Value = new Unequal();

        AssertTrace("exact any exact");

        void Any(object value) => Trace.Add("any");
    }

    [Fact]
    public void A_singleton_is_made_once_and_a_failed_attempt_is_repeated()
    {
        Assert.Throws<TimeoutException>(() => Flaky.Instance);

        Assert.Single(ParallelEnumerable.Range(0, 64).Select(_ => Flaky.Instance).Distinct());
        // One failed and one successful attempt. The counter is static, so using Flaky in another
        // test would upset this number.
        Assert.Equal(2, Flaky.Attempts);
    }

    [Fact]
    public void A_component_singleton_is_found_or_else_made_to_survive_scene_loads()
    {
        Start();
        Director placed = new SceneObject("Placed").AddComponent(new Director());
        PersistAcrossScenes kept = new SceneObject().AddComponent(new PersistAcrossScenes());
        Assert.Same(placed, Director.Instance);

        Scenes.Load(0);
        Step();
        Director made = Director.Instance;
        Scenes.Load(0);
        Step();

        // The placed component went with its scene. The one made on demand outlived the second
        // load, and the persistent one outlived both.
        Assert.Equal((false, true, true), (placed.IsAlive, made.IsAlive, kept.IsAlive));
        Assert.Equal($"[Singleton]{typeof(Director).FullName}", Director.Instance.Name);
    }

    [Fact]
    public void Singletons_that_ask_for_each_other_while_quitting_do_not_hold_it_up()
    {
        Start();
        Assert.True(Hen.Instance.IsAlive && Egg.Instance.IsAlive);

        Loop.Dispose();

        // Either name will do, so the test does not depend on which singleton is torn down first.
        Assert.Matches("Hen|Egg", TakeError().Message);
    }

    private sealed class Director : TolvernMonoSingleton<Director>
    {
        /// <summary>
        /// The expected name in the test shows that the singleton is named after this hook has run.
        /// </summary>
        protected override void OnCreate() => Name = "Renamed";
    }

    private sealed class Hen : TolvernMonoSingleton<Hen>
    {
        protected override void OnTeardown() => _ = Egg.Instance;
    }

    private sealed class Egg : TolvernMonoSingleton<Egg>
    {
        protected override void OnTeardown() => _ = Hen.Instance;
    }

    private sealed class Unequal : IEquatable<Unequal>
    {
        public bool Equals(Unequal? other) => false;
    }

    private sealed class Flaky : TolvernSingleton<Flaky>
    {
        private static int s_Attempts;

        public Flaky()
        {
            if (Interlocked.Increment(ref s_Attempts) == 1)
                throw new TimeoutException();

            // Keeps construction slow, so that other threads ask for the instance before it is
            // ready.
            Thread.SpinWait(100_000);
        }

        public static int Attempts => s_Attempts;
    }
}
