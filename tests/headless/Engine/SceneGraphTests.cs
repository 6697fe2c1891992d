/*
 * Checks the transform hierarchy: world and local values, moves between parents, child order,
 * destruction, and what a camera collects. The constructor starts an empty scene, so a test can
 * create objects at once. Most checks compare world values before and after a change with Near,
 * which allows for rounding, and cover scales that mirror, shear or flatten. Transforms and
 * CollectVisible answer directly; only destruction needs a Step to take effect.
 */
using System.Numerics;

namespace Norvane.Tests;

public class SceneGraphTests : FrameworkTest
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each one begins with its own Start.
    /// </summary>
    public SceneGraphTests() => Start();

    [Fact]
    public void World_values_follow_the_parent_and_survive_a_change_of_parent()
    {
        Transform parent = new SceneObject().Transform;
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(10, 0, 0), Rotations.AboutAxis(Vector3.UnitY, 90), new(2));
        Transform child = new SceneObject().Transform;
        child.LocalPosition = Vector3.UnitZ;

        // The child keeps its local (0, 0, 1). Scaled by 2 and turned 90 degrees about Y this
        // becomes (2, 0, 0), and with the parent at x = 10 the world position is (12, 0, 0).
        child.SetParent(parent, keepWorldPlacement: false);
        Near.Equal(new(12, 0, 0), child.Position);
        Near.Equal(Vector3.UnitX, child.Forward);

        // The way back: the offset from the parent is (0, 0, -4), turning it back gives (4, 0, 0),
        // and halving it gives the local (2, 0, 0).
        child.Position = new Vector3(10, 0, -4);
        Near.Equal(new(2, 0, 0), child.LocalPosition);
        // A parent can not go below its own child, since that would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));

        // Leaving keeps the world placement by default, so the parent's factor 2 moves into the
        // child's local scale, and the child joins the roots at the end.
        child.SetParent(null);
        Near.Equal(new(10, 0, -4), child.LocalPosition);
        Near.Equal(new(2), child.LocalScale);
        Near.Faces(Vector3.UnitX, child.LocalRotation);
        Assert.Equal([parent.SceneObject, child.SceneObject], Scenes.Active.RootObjects);
    }

    /// <summary>
    /// Scales of equal size on all axes, whatever their signs, can be undone exactly by a child's
    /// own rotation and scale. Unequal ones shear the rotated child, and then no such combination
    /// reproduces the old placement.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1, false)]
    [InlineData(2, -2, 2, false)]
    [InlineData(1, 1, -1, false)]
    [InlineData(-3, -3, -3, false)]
    [InlineData(4, 1, 1, true)]
    [InlineData(-4, 1, 0.5f, true)]
    public void A_change_of_parent_keeps_the_placement_or_under_shear_the_axis_lengths(float x, float y, float z, bool shears)
    {
        Transform parent = new SceneObject().Transform, child = new SceneObject().Transform;
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(5, 0, 1), Rotations.AboutAxis(Vector3.UnitY, 45), new(x, y, z));
        (child.Position, child.Rotation, child.LocalScale) = (new(1, 2, 3), Rotations.AboutAxis(new(1, 2, 3), 70), new(1, 2, 3));
        Matrix4x4 placement = child.LocalToWorld;

        // The number of moves is odd, so the child goes in and out repeatedly, errors would add
        // up, and it ends below the parent for the look check that follows.
        for (int i = 0; i < 11; i++)
        {
            child.SetParent(child.Parent is null ? parent : null);
            Matrix4x4 drawn = child.LocalToWorld;
            Near.Equal(new(1, 2, 3), new(drawn.X.Length(), drawn.Y.Length(), drawn.Z.Length()));
            Near.Equal(new(1, 2, 3), child.WorldScale);
            Near.Equal(drawn.Z.AsVector3() / 3, child.Forward);
            // Below a shearing parent only row 2, the forward axis, and row 3, the position, must
            // match. Once the child is out again all four rows must, so nothing is lost for good.
            for (int row = shears && child.Parent is not null ? 2 : 0; row < 4; row++)
                Near.Equal(placement[row].AsVector3(), drawn[row].AsVector3());
        }

        // The two numbers are world x and z: from (1, 3) to (4, 7) is (3, 4), which normalises to
        // (0.6, 0, 0.8).
        child.LookAt2D(new Vector2(4, 7));
        Near.Equal(new(0.6f, 0, 0.8f), Vector3.Normalize(child.LocalToWorld.Z.AsVector3()));
    }

    /// <summary>
    /// The parent's z scale is 0 and the child only rolls about z, so it stays in the parent's
    /// plane. With x and y of equal size there is no shear, and the mirrored image can be kept
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(-1, 1, 40)]
    [InlineData(2, -2, 40)]
    [InlineData(-3, -3, 40)]
    public void A_sprite_that_leaves_a_flat_mirrored_parent_is_drawn_as_before(float x, float y, float roll)
    {
        Transform parent = new SceneObject().Transform, child = SceneObjectHelper.Create(parent, "Sprite").Transform;
        (parent.Rotation, parent.LocalScale) = (Rotations.AboutAxis(new(1, 2, 3), 70), new(x, y, 0));
        child.LocalRotation = Rotations.AboutAxis(Vector3.UnitZ, roll);
        Matrix4x4 placement = child.LocalToWorld;

        child.SetParent(null);

        for (int row = 0; row < 4; row++)
            Near.Equal(placement[row].AsVector3(), child.LocalToWorld[row].AsVector3());
    }

    /// <summary>
    /// A zero in the scale leaves the world matrix without an inverse, so rotations must be
    /// recovered in another way. The fixed seed makes every run see the same hundred sets of
    /// angles.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 2, 3)]
    [InlineData(-1, 1, 0)]
    public void Below_a_flat_ancestor_rotations_read_back_and_only_a_mirror_flips_the_scale(float x, float y, float z)
    {
        var random = new Random(1);
        Transform flat = new SceneObject().Transform, child = SceneObjectHelper.Create(flat, "Child").Transform;
        Transform grandchild = SceneObjectHelper.Create(child, "Grandchild").Transform;
        flat.LocalScale = new(x, y, z);

        for (int i = 0; i < 100; i++)
        {
            Quaternion wanted = AnyRotation();
            (flat.LocalRotation, child.LocalRotation) = (AnyRotation(), AnyRotation());
            (grandchild.Rotation, grandchild.Position) = (wanted, Vector3.One);

            // A quaternion and its negative are the same rotation, so the dot product may be 1 or
            // -1.
            Assert.Equal(1, Math.Abs(Quaternion.Dot(wanted, grandchild.Rotation)), 1e-5f);
            Assert.Equal((x < 0, x < 0), (child.WorldScale.X < 0, grandchild.WorldScale.X < 0));
            // No local position can reach an arbitrary world point through a flat ancestor; the
            // setter is expected to leave zero, not infinity or NaN.
            Assert.Equal(Vector3.Zero, grandchild.LocalPosition);
        }

        // The whole numbers are taken as radians, so they wrap around and spread over the circle.
        Quaternion AnyRotation() => Quaternion.CreateFromYawPitchRoll(random.Next(360), random.Next(360), random.Next(360));
    }

    [Fact]
    public void A_quaternion_of_zeros_is_no_rotation()
    {
        Transform parent = new SceneObject().Transform, child = SceneObjectHelper.Create(parent, "Child").Transform;
        parent.Rotation = Quaternion.Zero;
        Near.Equal(Vector3.UnitZ, parent.Forward);

        parent.LookAt2D(Vector2.UnitX);
        // The parent is turned by now, so "no rotation" must hold in world space: the child faces
        // +Z instead of following its parent.
        child.Rotation = Quaternion.Zero;
        Near.Equal(Vector3.UnitZ, child.Forward);
    }

    /// <summary>
    /// Two plain lists act as the model: each move takes the transform out of one and appends it to
    /// the other, and the scene must show the same order.
    /// </summary>
    [Fact]
    public void Children_and_roots_keep_their_order_through_any_moves()
    {
        var random = new Random(1);
        Transform parent = new SceneObject().Transform;
        Transform[] all = [.. Enumerable.Range(0, 12).Select(_ => new SceneObject().Transform)];
        List<Transform> roots = [parent, .. all], children = [];

        for (int i = 0; i < 2000; i++)
        {
            Transform moved = all[random.Next(all.Length)];
            (List<Transform> from, List<Transform> to) = moved.Parent is null ? (roots, children) : (children, roots);
            moved.SetParent(to == children ? parent : null);
            from.Remove(moved);
            to.Add(moved);

            // Reading past a gap closes them all, so they are left to gather in between.
            int index = random.Next(2 * all.Length);
            // The index runs up to 23 with 12 children at most, so at least half of the rounds
            // read nothing and gaps can build up.
            if (index < children.Count)
                Assert.Same(children[index], parent.Children[index]);

            if (random.Next(10) == 0)
            {
                Assert.Equal(children, parent.Children);
                Assert.Equal(roots, Scenes.Active.RootObjects.Select(root => root.Transform));
            }
        }

        using IEnumerator<SceneObject> walk = Scenes.Active.RootObjects.GetEnumerator();
        // Creating an object changes the roots under a running enumeration, so the next MoveNext
        // must throw.
        Assert.True(walk.MoveNext() && new SceneObject().IsAlive);
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }

    /// <summary>
    /// (0, 5, 0) runs along the up hint, where the hint alone can not settle the roll, and (0, 0,
    /// -1) is the exact reverse of forward. The directions need not have length 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -2)]
    [InlineData(0, 5, 0)]
    [InlineData(0, 0, -1)]
    public void A_look_rotation_faces_its_direction_without_rolling(float x, float y, float z)
    {
        Quaternion rotation = Rotations.Look(new Vector3(x, y, z), Vector3.UnitY);

        Near.Faces(Vector3.Normalize(new(x, y, z)), rotation);
        // A horizontal X axis means no roll. Y must not point down, with a small tolerance because
        // its height is 0 when looking straight up.
        Assert.Equal(0, Vector3.Transform(Vector3.UnitX, rotation).Y, 1e-5f);
        Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > -1e-5f);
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
        // A destroyed object refuses new components.
        Assert.Throws<InvalidOperationException>(() => middle.AddComponent(new Camera()));
    }

    [Fact]
    public void A_camera_collects_what_is_active_in_view_and_in_its_layers_by_sorting_layer()
    {
        // Clearing bit 3 hides objects of layer 3, which is what drops "masked".
        Camera camera = new SceneObject().AddComponent(new Camera { LayerMask = ~(1 << 3) });
        SortingGroup.LayerOrder.Add("Front");
        Solid("front", 5).AddComponent(new SortingGroup { SortingLayerName = "Front" });
        Solid("plain", 5);
        Solid("behind", -5);
        Solid("masked", 5).Layer = 3;
        Solid("inactive", 5).IsActive = false;
        List<Renderer> visible = [];

        camera.CollectVisible(visible);

        // "front" was created first but comes last, since its sorting layer was appended to
        // LayerOrder.
        Assert.Equal(["plain", "front"], visible.Select(renderer => renderer.Name));

        static SceneObject Solid(string name, float z)
        {
            SceneObject solid = new SceneObject(name).AddComponent(new MeshRenderer()).SceneObject;
            solid.Transform.SetPositionZ(z);
            return solid;
        }
    }
}
