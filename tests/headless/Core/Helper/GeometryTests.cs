using System.Numerics;
using static Norvane.Runtime.PositionHelper;

namespace Norvane.Tests;

public class GeometryTests : FrameworkTest
{
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, 5, 360)]
    public void Angles_run_clockwise_from_above(float x, float z, float expected) =>
        Assert.Equal(expected, Vector3ToAngle360(Vector3.UnitZ, new Vector3(x, 0, z)), 1e-3f);

    [Fact]
    public void Headings_and_look_rotations_face_the_right_way()
    {
        Near.Faces(Vector3.UnitX, AngleToQuaternion(0));
        Near.Faces(Vector3.UnitZ, AngleToQuaternion(90));
        Near.Faces(-Vector3.UnitX, GetVector3ToQuaternion(new(5, 1, 1), new(2, 1, 1)));
        Assert.Equal(Quaternion.Zero, GetVector3ToQuaternion(Vector3.One, Vector3.One));
    }

    [Theory]
    [InlineData(0, 10, true, 9)]
    [InlineData(0.5f, 10, true, 9.134f)]
    [InlineData(1, 10, false, 0)]
    [InlineData(0, -10, true, 9)]
    [InlineData(0, 0.25f, true, -0.75f)]
    public void A_sphere_is_tested_against_the_whole_line(float y, float z, bool hits, float distance)
    {
        Assert.Equal(hits, RayCastSphere(new Ray(Vector3.Zero, new(0, 0, 2)), new Vector3(0, y, z), 1, out float found));
        Assert.Equal(distance, found, 1e-3f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-7, 3)]
    [InlineData(7, -3)]
    public void Sides_and_distances_of_a_ground_line_do_not_depend_on_its_origin(float x, float z)
    {
        var origin = new Vector3(x, 9, z);
        Vector3 direction = new(3, 1, 4), left = origin + new Vector3(-4, 5, 3);

        Assert.True(PointOnLeftSideOfVector(direction, origin, left));
        Assert.False(PointOnLeftSideOfVector(-direction, origin, left) || PointOnLeftSideOfVector(direction, origin, origin + direction));
        Assert.False(PointOnLeftSideOfVector(Vector3.Zero, origin, left));
        Assert.Equal((5, 5), (DistanceOfPointToVector(origin, origin + direction, left + 3 * direction), Distance2D(origin, left)));
    }

    [Fact]
    public void Rectangles_overlap_strictly_and_free_their_covered_cells()
    {
        int[] grid = [1, 1, 1, 2];

        Assert.False(MathHelper.CheckIntersect(new IntRect(0, 0, 2, 2), new IntRect(2, 0, 2, 2)));
        Assert.True(MathHelper.CheckIntersect(int.MaxValue - 1, 0, 5, 1, int.MaxValue, 0, 5, 1));
        Assert.False(MathHelper.CheckIntersectPoints(0, 0, 2, 2, 2, 0, 5, 5, grid));
        Assert.True(MathHelper.CheckIntersectPoints(0, 0, 2, 2, 1, 0, 5, 5, grid));
        Assert.Equal([1, 1, 0, 2], grid);
    }

    [Fact]
    public void Single_coordinates_change_in_their_own_space()
    {
        Start();
        Transform child = SceneObjectHelper.Create(new SceneObject(), "Child").Transform;
        child.Parent!.Position = new Vector3(10, 0, 0);

        child.SetPositionX(1);
        child.AddLocalPositionY(2);
        child.AddLocalScaleZ(3);
        child.LookAt2D(new Vector2(1, -4));
        child.LookAt2D(new Vector2(1, 0));

        Assert.Equal((new Vector3(-9, 2, 0), new Vector3(1, 1, 4)), (child.LocalPosition, child.LocalScale));
        Near.Faces(-Vector3.UnitZ, child.Rotation);
    }

    [Theory]
    [InlineData(10, 0, 0, true)]
    [InlineData(10, 10.9f, 0, true)]
    [InlineData(10, 11.1f, 0, false)]
    [InlineData(10, 0, -21.4f, true)]
    [InlineData(10, 0, -21.6f, false)]
    [InlineData(10, 0, 21.4f, true)]
    [InlineData(10, 0, 21.6f, false)]
    [InlineData(-10, 0, 0, false)]
    [InlineData(51, 0, 0, false)]
    public void A_renderer_is_visible_while_its_box_reaches_into_the_frustum(float x, float y, float z, bool expected)
    {
        (Host.ScreenWidth, Host.ScreenHeight) = (200, 100);
        Start();
        Camera camera = new SceneObject().AddComponent(new Camera { FieldOfView = 90, FarDistance = 50 });
        camera.Transform.LookAt2D(Vector2.UnitX);
        MeshRenderer cube = new SceneObject().AddComponent(new MeshRenderer());
        cube.Transform.Position = new Vector3(x, y, z);

        Assert.Equal(expected, cube.IsVisibleFrom(camera));
    }
}
