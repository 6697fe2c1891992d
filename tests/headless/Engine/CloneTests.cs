namespace Norvane.Tests;

public class CloneTests : FrameworkTest
{
    private readonly SceneObject _template = SceneObject.CreateTemplate("Hero");

    public CloneTests() => Start();

    [Fact]
    public void A_clone_of_a_template_runs_on_its_own_copies()
    {
        var template = SceneObject.CreateTemplate("Tank");
        Transform barrel = SceneObjectHelper.Create(template, "Barrel").Transform;
        var shared = new Material(Color.White);
        Turret original = template.AddComponent(new Turret { Power = 7, Muzzle = barrel, Parts = [barrel], Paint = shared });
        Step();

        Turret copy = SceneObject.Clone(original);

        Assert.Equal(("Tank", 7, shared), (copy.Name, copy.Power, copy.Paint));
        Assert.Same(Scenes.Active, copy.SceneObject.Scene);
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
        original.Anything.Add(original.Anything);

        Hero copy = Helper.CreateHelper(null, original)!;
        original.Rows[1][0] = 9;
        original.Paths[own].Clear();

        Assert.Equal([1, 2], copy.Levels);
        Assert.Equal([[1], [2, 3]], copy.Rows);
        Assert.Equal([copy.Transform, outside], copy.Grid!.Cast<Transform>());
        Assert.True(copy.Paths[copy.Transform].IsSubsetOf([copy.Transform, outside]) && copy.Paths[copy.Transform].Remove(copy.Transform));
        Assert.Equal((copy.Transform, 1), copy.Names["KEY"]);
        Assert.True(copy.Anything != original.Anything && copy.Anything[0] == copy.Anything);
    }

    [Fact]
    public void Own_objects_are_copied_with_their_contents_and_handed_ones_are_shared()
    {
        Stats handed = new(), replacement = new();
        Hero original = _template.AddComponent(new Hero { Ally = handed, Bonus = replacement, Stats = { Health = 5 } });
        original.Target = original.Stats;
        original.Route.AddLast(1);

        Hero copy = SceneObject.Clone(SceneObject.Clone(original));
        copy.Route.AddLast(2);

        Assert.True(copy.Stats is { Health: 5 } && copy.Stats != original.Stats && copy.Target == copy.Stats);
        Assert.True(copy.Ally == handed && copy.Bonus == replacement);
        Assert.Equal(["1", "1 2"], [string.Join(' ', original.Route), string.Join(' ', copy.Route)]);
        original.Cancellation.Cancel();
        Assert.False(copy.Cancellation.IsCancellationRequested);
    }

    [Fact]
    public void A_component_without_a_parameterless_constructor_follows_the_same_rules()
    {
        var handed = new Stats();
        Squire original = _template.AddComponent(new Squire(handed) { Stats = { Health = 5 }, Seen = { 1 } });

        Squire copy = SceneObject.Clone(original);
        original.Seen.Clear();

        Assert.True(copy.Master == handed && copy.Stats is { Health: 5 } && copy.Stats != original.Stats);
        Assert.Equal([1], copy.Seen);
        Assert.Equal(1, handed.Health);
    }

    [Fact]
    public void Subscriptions_stay_behind_while_callbacks_are_shared_or_lead_to_the_copy()
    {
        Hero original = _template.AddComponent(new Hero { Report = Trace.Add });
        original.Attack = original.Hit;
        original.WasHit += () => Trace.Add("subscriber");
        original.Mana.Add(_ => Trace.Add("watcher"));

        Hero copy = SceneObject.Clone(original);
        copy.Attack!();
        copy.Mana.Value++;

        AssertTrace("hit");
        Assert.Equal((0, -1), (original.Stats.Health, copy.Stats.Health));
    }

    private sealed class Stats
    {
        public int Health { get; set; }

        public void Suffer() => Health--;
    }

    private sealed class Hero : EngineScriptComponent
    {
        public Hero() => WasHit += Stats.Suffer;

        public event Action WasHit;

        public Stats? Target { get; set; }

        public Stats Stats { get; } = new();

        public Stats Bonus { get; init; } = new();

        public Stats? Ally { get; init; }

        public IReadOnlyList<int> Levels { get; init; } = [];

        public int[][] Rows { get; init; } = [];

        public Transform[,]? Grid { get; init; }

        public Dictionary<Transform, HashSet<Transform>> Paths { get; } = [];

        public Dictionary<string, (Transform, int)> Names { get; } = new(StringComparer.OrdinalIgnoreCase);

        public List<object> Anything { get; } = [];

        public TolvernLinkedList<int> Route { get; } = [];

        public BindableProperty<int> Mana { get; } = new(0);

        public CancellationTokenSource Cancellation { get; } = new();

        public Action<string>? Report { get; init; }

        public Action? Attack { get; set; }

        public void Hit()
        {
            Report?.Invoke("hit");
            WasHit();
        }
    }

    private sealed class Squire : EngineScriptComponent
    {
        public Squire(Stats master) => (Master = master).Health++;

        public Stats Master { get; }

        public Stats Stats { get; } = new();

        public HashSet<int> Seen { get; } = [];
    }

    private sealed class Turret : EngineScriptComponent
    {
        public int Power { get; init; }

        public Transform? Muzzle { get; init; }

        public List<Transform> Parts { get; init; } = [];

        public Material? Paint { get; init; }

        public Queue<long> Creations { get; } = [];

        protected override void OnCreate() => Creations.Enqueue(FrameTime.FrameCount);
    }
}
