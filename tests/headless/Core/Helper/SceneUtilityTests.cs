using System.Numerics;
using static Norvane.Runtime.SceneObjectHelper;

namespace Norvane.Tests;

public class SceneUtilityTests : FrameworkTest
{
    private readonly SceneObject _root;

    public SceneUtilityTests()
    {
        Start();
        _root = new SceneObject("Root");
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Destruction_waits_for_the_frame_except_in_an_idle_editor(bool editor, bool playing, bool waits)
    {
        (Host.IsEditor, Host.IsPlaying) = (editor, playing);
        SceneObject[] children = [Create(_root, "a"), Create(_root, "b")];

        RemoveChildren(_root);
        DestroyObject(null);

        Assert.All(children, child => Assert.Equal(waits, child.IsAlive));
        Step();
        Assert.Empty(_root.Transform.Children);
    }

    [Fact]
    public void A_created_child_stays_at_the_world_origin_until_it_is_reset()
    {
        (_root.Transform.Position, _root.Transform.LocalScale) = (new(1, 2, 3), new(2, 4, 8));
        _root.Transform.Rotation = Rotations.AboutAxis(Vector3.UnitY, 90);

        Transform child = Create(_root, "Child").Transform;

        Near.Equal(Vector3.Zero, child.Position);
        Near.Equal(Vector3.One, child.WorldScale);
        Near.Faces(Vector3.UnitZ, child.Rotation);
        ResetTransform(child.SceneObject);
        Assert.Equal(_root.Transform.LocalToWorld, child.LocalToWorld);
    }

    [Fact]
    public void Searching_by_name_prefers_children_then_goes_depth_first_and_skips_roots()
    {
        SceneObject arm = Create(_root, "Arm");
        SceneObject hand = Create(arm, "Hand");
        SceneObject finger = Create(hand, "Tip");
        SceneObject nearHand = Create(_root, "Hand");
        Create(Create(_root, "Leg"), "Tip");

        Assert.Equal(
            [nearHand, finger, finger, null, null],
            [FindChildObjectByName("Hand", "null"), FindChildObjectByName("Tip", "Scene0"), FindChildObjectByName(_root, "Hand/Tip"),
                FindChildObjectByName("Root"), FindChildObjectByName("Hand", "Unloaded")]);
    }

    [Fact]
    public void Only_the_recursive_layer_change_reaches_inactive_descendants()
    {
        SceneObject active = Create(_root, "Active"), inactive = Create(_root, "Inactive");
        SortingGroup[] groups = [active.GetOrAddComponent<SortingGroup>(), inactive.GetOrAddComponent<SortingGroup>()];
        inactive.IsActive = false;

        SetLayer(_root, 1);
        SetLayer(_root, 2, children: false);
        SetSortingGroupLayer(_root, "Top");
        Assert.Equal((2, 1, 0), (_root.Layer, active.Layer, inactive.Layer));
        Assert.Equal(["Top", ""], groups.Select(group => group.SortingLayerName));

        _root.SetLayerRecursively(3);
        Assert.Equal(3, inactive.Layer);
        Assert.Same(groups[0], active.GetOrAddComponent<SortingGroup>());
    }

    [Fact]
    public void Helpers_come_from_a_type_name_or_else_from_a_template()
    {
        string name = typeof(MeshRenderer).FullName!;
        Assert.Null(
            Helper.CreateHelper<Camera>(name, null) ?? Helper.CreateHelper<Camera>("Nope", null) ?? Helper.CreateHelper<Camera>("", null));
        Assert.Single(Scenes.Active.RootObjects);
        Assert.Throws<ArgumentNullException>("target", () => Helper.CreateHelper<Camera>(null!, "", null, 0));

        Renderer placed = Helper.CreateHelper<Renderer>(_root, name, null, 0)!;
        Camera template = SceneObject.CreateTemplate().AddComponent(new Camera { FieldOfView = 12 });

        Assert.Same(_root, placed.SceneObject);
        Assert.Same(placed, Helper.CreateHelper(null, placed));
        Assert.NotSame(_root, Helper.CreateHelper(null, placed, 1)!.SceneObject);
        Assert.NotSame(_root, Helper.CreateHelper(name, placed)!.SceneObject);
        Assert.True(Helper.CreateHelper("", template) is { FieldOfView: 12 } clone && clone.SceneObject.InScene());
    }

    [Fact]
    public void A_capture_is_scaled_named_and_leaves_nothing_attached()
    {
        Camera camera = _root.AddComponent(new Camera());
        RenderTarget? used = null;
        Host.Painter = (_, target) => (used = target).Pixels[target.Width + 2] = new Color32(1, 2, 3);

        ReadableTexture picture = CameraHelper.GetCaptureScreenshot(camera);

        Assert.Equal($"Scene0_540_960_{Time.GetUtcNow().ToLocalTime():yyyy-MM-dd-HH-mm-ss}", picture.Name);
        Assert.Equal((540, 960, new Color32(1, 2, 3)), (picture.Width, picture.Height, picture.GetPixel(2, 1)));
        Assert.True(used is { HasDepthBuffer: true, IsAlive: false } && camera.Target is null && RenderTarget.Active is null);
    }
}
