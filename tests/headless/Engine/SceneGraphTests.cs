using System.Numerics;

namespace Norvane.Tests;

public class SceneGraphTests : FrameworkTest
{
    public SceneGraphTests() => Start();

    [Fact]
    public void World_values_follow_the_parent_and_survive_a_change_of_parent()
    {
        Transform parent = new SceneObject().Transform;
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(10, 0, 0), Rotations.AboutAxis(Vector3.UnitY, 90), new(2));
        Transform child = new SceneObject().Transform;
        child.LocalPosition = Vector3.UnitZ;

        child.SetParent(parent, keepWorldPlacement: false);
        Near.Equal(new(12, 0, 0), child.Position);
        Near.Equal(Vector3.UnitX, child.Forward);

        child.Position = new Vector3(10, 0, -4);
        Near.Equal(new(2, 0, 0), child.LocalPosition);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));

        child.SetParent(null);
        Near.Equal(new(10, 0, -4), child.LocalPosition);
        Near.Equal(new(2), child.LocalScale);
        Near.Faces(Vector3.UnitX, child.LocalRotation);
        Assert.Equal([parent.SceneObject, child.SceneObject], Scenes.Active.RootObjects);
    }

    [Theory]
    [InlineData(3, 1, -2)]
    [InlineData(0, 5, 0)]
    [InlineData(0, 0, -1)]
    public void A_look_rotation_faces_its_direction_without_rolling(float x, float y, float z)
    {
        Quaternion rotation = Rotations.Look(new Vector3(x, y, z), Vector3.UnitY);

        Near.Faces(Vector3.Normalize(new(x, y, z)), rotation);
        Assert.Equal(0, Vector3.Transform(Vector3.UnitX, rotation).Y, 1e-5f);
        Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > -1e-5f);
    }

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
    public void Destroying_an_object_takes_its_descendants_with_it()
    {
        var root = new SceneObject();
        SceneObject middle = SceneObjectHelper.Create(root, "Middle");
        MeshRenderer leaf = SceneObjectHelper.Create(middle, "Leaf").AddComponent(new MeshRenderer());

        middle.Destroy();
        Step();

        Assert.Empty(root.Transform.Children);
        Assert.False(leaf.IsAlive || leaf.SceneObject.IsAlive || middle.Transform.IsAlive);
        Assert.Throws<InvalidOperationException>(() => middle.AddComponent(new Camera()));
    }

    [Fact]
    public void A_camera_collects_what_is_active_in_view_and_in_its_layers_by_sorting_layer()
    {
        Camera camera = new SceneObject().AddComponent(new Camera { LayerMask = ~(1 << 3) });
        SortingGroup.LayerOrder.Add("Front");
        Solid("front", 5).AddComponent(new SortingGroup { SortingLayerName = "Front" });
        Solid("plain", 5);
        Solid("behind", -5);
        Solid("masked", 5).Layer = 3;
        Solid("inactive", 5).IsActive = false;
        List<Renderer> visible = [];

        camera.CollectVisible(visible);

        Assert.Equal(["plain", "front"], visible.Select(renderer => renderer.Name));

        static SceneObject Solid(string name, float z)
        {
            SceneObject solid = new SceneObject(name).AddComponent(new MeshRenderer()).SceneObject;
            solid.Transform.SetPositionZ(z);
            return solid;
        }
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
