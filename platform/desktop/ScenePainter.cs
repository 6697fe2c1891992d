/*
 * Paints one camera's view into whatever drawing target the caller has begun. Paint clears the
 * background, sets up the camera, collects the visible renderers and draws each as a cube, sphere
 * or cylinder with a shaded or flat material. The meshes and shader live on the graphics card, so
 * an instance must be created after the window opens and disposed before it closes.
 */
using Norvane.Engine;

namespace Norvane.Desktop;

/// <summary>Draws what a camera sees, under one fixed light from above and to the left.</summary>
internal sealed class ScenePainter : IDisposable
{
    private const int RoundSegments = 32;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;

        void main()
        {
            normal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Brightness runs from 0.45 for faces turned away from the light to 0.45 + 0.62 = 1.07 for
    /// those facing it.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 color;

        void main()
        {
            float light = max(dot(normalize(normal), normalize(vec3(-0.45, 0.8, 0.4))), 0.0);
            color = vec4(colDiffuse.rgb * (0.45 + 0.62 * light), colDiffuse.a);
        }
        """;

    private readonly Native.Mesh _cube = Raylib.GenMeshCube(1, 1, 1);
    /// <summary>
    /// A radius of 0.5 gives the sphere and the cylinder a width of 1, the same as the cube.
    /// </summary>
    private readonly Native.Mesh _sphere = Raylib.GenMeshSphere(0.5f, RoundSegments, RoundSegments);
    private readonly Native.Mesh _cylinder = Raylib.GenMeshCylinder(0.5f, 1, RoundSegments);
    private readonly Native.Material _flat = Raylib.LoadMaterialDefault();
    private readonly Native.Material _shaded =
        Raylib.LoadMaterialDefault() with { Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader) };

    private readonly List<Renderer> _visible = [];

    public void Paint(Camera camera, bool testsDepth)
    {
        Transform eye = camera.Transform;
        Raylib.ClearBackground(camera.Background.ToNative());
        // BeginMode3D builds its projection from these planes, so they must be set first.
        Native.Rlgl.SetClipPlanes(camera.NearDistance, camera.FarDistance);
        Raylib.BeginMode3D(new Native.Camera3D(
            eye.Position.ToNative(),
            (eye.Position + eye.Forward).ToNative(),
            eye.Up.ToNative(),
            camera.FieldOfView,
            Native.CameraProjection.Perspective));
        // BeginMode3D turns the depth test on, so this has to follow it. Without the test, later
        // shapes cover earlier ones.
        if (!testsDepth)
            Native.Rlgl.DisableDepthTest();

        camera.CollectVisible(_visible);
        foreach (Renderer renderer in _visible)
            Paint((MeshRenderer)renderer);

        _visible.Clear();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // Unloading this material also releases the custom shader that it holds.
        Raylib.UnloadMaterial(_shaded);
        Raylib.UnloadMaterial(_flat);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cube);
    }

    private unsafe void Paint(MeshRenderer renderer)
    {
        // A missing or destroyed material leaves this null, which gives a white, shaded shape.
        Material? look = renderer.Material is { IsAlive: true } ? renderer.Material : null;
        Native.Material material = look is { IsShaded: false } ? _flat : _shaded;
        // Maps is a pointer, so this writes into the shared material despite the local copy; the
        // colour must be set anew before each draw.
        material.Maps[(int)Native.MaterialMapIndex.Albedo].Color = (look?.Color ?? Color.White).ToNative();

        // Every shape is symmetric, so mirroring it once more undoes a negative scale that would turn it inside out.
        Matrix4x4 placement = renderer.Transform.LocalToWorld;
        // The mirror is multiplied on the left and so acts in the shape's own space: a scale of
        // (-2, 1, 1) has determinant -2 and becomes (2, 1, 1).
        if (placement.GetDeterminant() < 0)
            placement = Matrix4x4.CreateScale(-1, 1, 1) * placement;

        // The library's cylinder stands on its origin instead of around it.
        if (renderer.Shape == MeshShape.Cylinder)
            placement = Matrix4x4.CreateTranslation(0, -0.5f, 0) * placement;

        Native.Mesh mesh = renderer.Shape switch { MeshShape.Sphere => _sphere, MeshShape.Cylinder => _cylinder, _ => _cube };
        Raylib.DrawMesh(mesh, material, placement.ToNative());
    }
}
