/*
 * Defines what cloning a component copies, shares, redirects or starts afresh. Each test builds an
 * original, clones it through SceneObject.Clone or Helper.CreateHelper, then often alters the
 * original to prove that the copy is independent. References into the cloned object must lead to
 * its copy, while outside references stay as they are. The nested components carry one kind of
 * state each, such as collections, events, private fields or a constructor with parameters.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Norvane.Tests;

public class CloneTests : FrameworkTest
{
    /// <summary>
    /// Field initialisers run before constructor bodies, so this template already exists when Start
    /// is called.
    /// </summary>
    private readonly SceneObject _template = SceneObject.CreateTemplate("Hero");

    public CloneTests() => Start();

    [Fact]
    public void A_clone_of_a_template_runs_on_its_own_copies()
    {
        var template = SceneObject.CreateTemplate("Tank");
        Transform barrel = SceneObjectHelper.Create(template, "Barrel").Transform;
        var shared = new Material(Color.White);
        Turret original = template.AddComponent(new Turret { Power = 7, Muzzle = barrel, Parts = [barrel], Paint = shared });
        // Lets a frame pass before cloning; the template's Creations must still be empty
        // afterwards, since OnCreate does not run on a template.
        Step();

        Turret copy = SceneObject.Clone(original);

        Assert.Equal(("Tank", 7, shared), (copy.Name, copy.Power, copy.Paint));
        Assert.Same(Scenes.Active, copy.SceneObject.Scene);
        // Muzzle pointed to a child of the template, so the copy must point to its own child of
        // that name. Paint lies outside the hierarchy and stays shared.
        Assert.Same(copy.Transform.Find("Barrel"), copy.Muzzle);
        Assert.Same(copy.Muzzle, Assert.Single(copy.Parts));
        Assert.Same(barrel, Assert.Single(original.Parts));
        Assert.Equal((0, 1), (original.Creations.Count, copy.Creations.Count));
    }

    [Fact]
    public void Collections_are_copied_at_any_depth_and_lead_to_the_copies()
    {
        Transform own = _template.Transform, outside = new SceneObject().Transform;
        Hero original = _template.AddComponent(new Hero { Levels = [1, 2], Rows = [[1], [2, 3]], Grid = new[,] { { own, outside } } });
        original.Paths[own] = [own, outside];
        original.Names["Key"] = (own, 1);
        // The list contains itself, so the copy must recognise objects it has already visited or
        // it would never end. The Stats object beside it is not copied but shared.
        original.Anything.AddRange(original.Anything, new Stats());

        Hero copy = Helper.CreateHelper(null, original)!;
        // Changing an inner array and an inner set after cloning reveals a copy that stopped at
        // the outer level.
        original.Rows[1][0] = 9;
        original.Paths[own].Clear();

        Assert.Equal([1, 2], copy.Levels);
        Assert.Equal([[1], [2, 3]], copy.Rows);
        Assert.Equal([copy.Transform, outside], copy.Grid!.Cast<Transform>());
        Assert.True(copy.Paths[copy.Transform].IsSubsetOf([copy.Transform, outside]) && copy.Paths[copy.Transform].Remove(copy.Transform));
        // The lookup differs in case, so it succeeds only if the copied dictionary kept its
        // comparer.
        Assert.Equal((copy.Transform, 1), copy.Names["KEY"]);
        Assert.True(copy.Anything != original.Anything && copy.Anything[0] == copy.Anything);
        Assert.Same(original.Anything[1], copy.Anything[1]);
    }

    [Fact]
    public void Keys_are_filed_by_the_values_that_their_copies_end_up_with()
    {
        // Equality and hash depend on Power. A copied key filed before its Power was set would sit
        // under the hash of 0, and lookups with 1 or 2 would miss it.
        var byPower = EqualityComparer<Turret>.Create((a, b) => a!.Power == b!.Power, turret => turret.Power);
        Hero original = _template.AddComponent(new Hero());
        Turret[] turrets = [_template.AddComponent(new Turret { Power = 1 }), _template.AddComponent(new Turret { Power = 2 })];
        original.Anything.AddRange(turrets.ToHashSet(byPower), turrets.ToDictionary(turret => turret, _ => 0, byPower));

        Hero copy = SceneObject.Clone(original);

        // The original turrets are found in the copied collections because the comparer sees only
        // Power, which the copies share.
        Assert.True(copy.Anything[0] is HashSet<Turret> set && turrets.All(set.Contains));
        Assert.True(copy.Anything[1] is Dictionary<Turret, int> map && turrets.All(map.ContainsKey));
    }

    [Fact]
    public void What_the_constructor_makes_starts_afresh_in_the_clone_of_a_living_component()
    {
        // Unlike the templates elsewhere, this object is created directly, so the clone is taken
        // from a living component.
        Worker original = new SceneObject().AddComponent(new Worker());
        original.Notes.Add(new XElement("original"));
        original.Mana.Value = 9;

        Worker copy = SceneObject.Clone(original);
        copy.Notes.Add(new XElement("copy"));

        Assert.NotEqual(original.Roll(), copy.Roll());
        // Mana is back at the constructor's 3 instead of 9. Had _jobs been copied with its key,
        // Add in OnCreate would have thrown on the duplicate.
        Assert.Equal((1, 3), (copy.JobCount, copy.Mana.Value));
        Assert.Equal(["original", "copy"], original.Notes.Elements().Concat(copy.Notes.Elements()).Select(note => note.Name.LocalName));
    }

    [Fact]
    public void Public_data_of_its_own_is_copied_without_touching_a_shared_default_and_handed_data_is_shared()
    {
        // The constructor makes Stats, so it counts as the component's own and is copied. It
        // leaves Ally null, so that object was handed in and is shared. Bonus replaces the shared
        // Stats.None with an object of its own.
        Hero original = _template.AddComponent(new Hero { Ally = new(), Bonus = new() { Health = 2 }, Stats = { Health = 5 } });
        original.Stats.Scars.Add(1);

        // Cloning the clone checks that the first copy is itself a complete original. The original
        // is then changed to show that neither Stats nor Bonus is shared.
        Hero copy = SceneObject.Clone(SceneObject.Clone(original));
        (original.Stats.Health, original.Stats.Scars[0], original.Bonus.Health) = (-1, -1, -1);

        // Stats.None must still have 0 health: copying Bonus into the object that the constructor
        // put there would have written 2 into the shared default.
        Assert.Equal((5, 1, 2, 0), (copy.Stats.Health, copy.Stats.Scars[0], copy.Bonus.Health, Stats.None.Health));
        Assert.Same(original.Ally, copy.Ally);
        Assert.Same(Stats.None, copy.Malus);
    }

    [Fact]
    public void Without_a_parameterless_constructor_none_runs_and_nothing_counts_as_own()
    {
        ConcurrentQueue<string> inbox = [];
        // The counter is static, so it is reset before the one construction that the test expects.
        Squire.Constructed = 0;
        Squire original = _template.AddComponent(new Squire(inbox) { Seen = { 1 } });

        Squire copy = SceneObject.Clone(original);
        original.Seen.Clear();

        Assert.Equal(1, Squire.Constructed);
        // With no constructor run there is nothing to compare against, so Stats is shared although
        // the class makes it itself. The plain HashSet is still copied, as the next assertion
        // shows.
        Assert.True(copy.Inbox == inbox && copy.Stats == original.Stats);
        Assert.Equal([1], copy.Seen);
    }

    [Fact]
    public void Events_keep_only_the_constructors_subscribers_and_public_callbacks_are_the_originals()
    {
        Hero original = _template.AddComponent(new Hero { Report = Trace.Add });
        original.WasHit += () => Trace.Add("subscriber");
        original.Fell += () => Trace.Add("mourner");

        Hero copy = SceneObject.Clone(original);
        // Hit reports through the copied callback, then raises the copy's events. Only the
        // constructor's handler is attached, so the copy's health drops to -1, the original's
        // stays 0 and neither added subscriber is traced.
        copy.Hit();

        AssertTrace("hit");
        Assert.Equal((0, -1), (original.Stats.Health, copy.Stats.Health));
    }

    /// <summary>
    /// Finalize(1, 2) adds its arguments and calls the one-parameter overload, giving 3. A search
    /// for a finaliser by name alone would find two methods here.
    /// </summary>
    [Fact]
    public void A_script_may_have_methods_named_like_a_finaliser() =>
        Assert.Equal(3, SceneObject.Clone(_template.AddComponent(new Bookkeeper())).Finalize(1, 2));

    private sealed class Stats
    {
        /// <summary>
        /// One mutable object shared by each Hero that keeps the default, so a write through any of
        /// them would reach the others.
        /// </summary>
        public static readonly Stats None = new();

        public int Health;

        public List<int> Scars { get; } = [];
    }

    private sealed class Hero : EngineScriptComponent
    {
        /// <summary>
        /// The handler captures this instance, so a copy needs the subscription made by its own
        /// constructor to lower its own health.
        /// </summary>
        public Hero() => WasHit += () => Stats.Health--;

        public event Action WasHit;

        public event Action? Fell;

        public Stats Stats { get; } = new();

        public Stats Bonus { get; init; } = Stats.None;

        public Stats Malus { get; init; } = Stats.None;

        public Stats? Ally { get; init; }

        public IReadOnlyList<int> Levels { get; init; } = [];

        public int[][] Rows { get; init; } = [];

        public Transform[,]? Grid { get; init; }

        public Dictionary<Transform, HashSet<Transform>> Paths { get; } = [];

        public Dictionary<string, (Transform, int)> Names { get; } = new(StringComparer.OrdinalIgnoreCase);

        public List<object> Anything { get; } = [];

        public Action<string> Report { get; init; } = _ => { };

        public void Hit()
        {
            Report("hit");
            WasHit();
            Fell?.Invoke();
        }
    }

    private sealed class Worker : EngineScriptComponent
    {
        private readonly Random _random = new();
        private readonly Dictionary<string, int> _jobs = [];

        public XElement Notes { get; } = new("notes");

        public BindableProperty<int> Mana { get; } = new(3);

        public int JobCount => _jobs.Count;

        public long Roll() => _random.NextInt64();

        protected override void OnCreate() => _jobs.Add("dig", 1);
    }

    private sealed class Squire(ConcurrentQueue<string> inbox) : EngineScriptComponent
    {
        public static int Constructed { get; set; }

        public ConcurrentQueue<string> Inbox => inbox;

        /// <summary>
        /// Counts constructions as a side effect of the initialiser, which runs only when the
        /// constructor does.
        /// </summary>
        public Stats Stats { get; } = new() { Health = ++Constructed };

        public HashSet<int> Seen { get; } = [];
    }

    private sealed class Bookkeeper : EngineScriptComponent
    {
        public int Finalize(int total) => total;

        public int Finalize(int total, int tip) => Finalize(total + tip);
    }

    private sealed class Turret : EngineScriptComponent
    {
        public int Power { get; init; }

        public Transform? Muzzle { get; init; }

        public List<Transform> Parts { get; init; } = [];

        public Material? Paint { get; init; }

        /// <summary>
        /// Gets one entry per OnCreate call, so its count tells how often the component was
        /// created.
        /// </summary>
        public Queue<long> Creations { get; } = [];

        protected override void OnCreate() => Creations.Enqueue(FrameTime.FrameCount);
    }
}
