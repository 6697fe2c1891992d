/*
 * Draws known solids and labels in a 400 by 400 window and checks the pixels, the memory allocated
 * per frame and the hand-over of a URL. InWindow gives each test its own host, a loop with one
 * empty scene and a camera, and AddSolid fills that scene before the test steps the loop. Pictures
 * come from the host's screen or from the camera, and the two differ where labels are concerned.
 */
using System.Numerics;
using Norvane.Desktop;

namespace Norvane.Tests;

[Collection(nameof(VirtualScreen))]
public class DesktopHostTests
{
    private static readonly Color32 s_Red = new(255, 0, 0), s_Green = new(0, 255, 0), s_Blue = new(0, 0, 255), s_Black = new(0, 0, 0);

    [Fact]
    public void The_window_and_a_capture_show_x_to_the_right_y_up_and_near_things_in_front() => InWindow((host, loop, camera) =>
    {
        AddSolid(MeshShape.Cube, s_Red, new(3, 0, 10));
        AddSolid(MeshShape.Sphere, s_Green, new(0, 3, 10));
        AddSolid(MeshShape.Cylinder, s_Blue, new(0, 0, 10));
        AddSolid(MeshShape.Cube, s_Red, new(0, 0, 20));
        loop.Step(0);

        foreach (ReadableTexture picture in new[] { host.CaptureScreen(), CameraHelper.GetCaptureScreenshot(camera) })
        {
            // Takes fractions of the picture counted from its top left, so 0.24 of the height lies
            // above the centre.
            Color32 At(float x, float y) => picture.GetPixel((int)(x * picture.Width), (int)(y * picture.Height));

            // Each coloured point is paired with its mirror image, which must be black, so a
            // flipped axis fails the test.
            Assert.Equal((s_Red, s_Black), (At(0.76f, 0.5f), At(0.24f, 0.5f)));
            Assert.Equal((s_Green, s_Black), (At(0.5f, 0.24f), At(0.5f, 0.76f)));
            // The red cube stands behind the blue cylinder on the same line of sight and must stay
            // hidden.
            Assert.Equal((s_Blue, s_Blue), (At(0.5f, 0.49f), At(0.5f, 0.53f)));
        }
    });

    [Fact]
    public void Solids_are_shaded_and_labels_show_on_the_screen_but_not_to_the_camera() => InWindow((host, loop, camera) =>
    {
        AddSolid(MeshShape.Sphere, s_Red, new(0, 0, 2)).IsShaded = true;
        camera.SceneObject.AddComponent(new TextLabel { Text = "Hi", Anchor = Vector2.One, Background = s_Blue.ToColor() });
        loop.Step(0);

        ReadableTexture screen = host.CaptureScreen();
        // Walks the 40 by 30 block in the lower right corner leftwards and up: i = 41 reads the
        // pixel at 398, 398.
        Color32[] corner = [.. Enumerable.Range(0, 40 * 30).Select(i => screen.GetPixel(399 - i % 40, 399 - i / 40))];

        // Row 140 is above the centre of the sphere and row 260 below it, so the light has to come
        // from above.
        Assert.True(screen.GetPixel(200, 140).R > screen.GetPixel(200, 260).R + 60);
        Assert.Contains(s_Blue, corner);
        Assert.Contains(new Color32(255, 255, 255), corner);
        Assert.Equal(s_Black, CameraHelper.GetCaptureScreenshot(camera, 1).GetPixel(399, 399));
    });

    [Fact]
    public void A_steady_frame_in_the_window_allocates_nothing() => InWindow((_, loop, camera) =>
    {
        AddSolid(MeshShape.Cube, s_Red, new(0, 0, 5)).IsShaded = true;
        camera.SceneObject.AddComponent(new TextLabel { Text = "Two\nlines" });
        // The runtime's counter for a thread only grows, so two equal readings mean that the 60
        // frames between them allocated nothing.
        long AllocatedAfterFrames()
        {
            for (int i = 0; i < 60; i++)
                loop.Step(FrameTime.FixedStep);

            return GC.GetAllocatedBytesForCurrentThread();
        }

        // The first round absorbs what is allocated once, on first use.
        long afterWarmUp = AllocatedAfterFrames();

        Assert.Equal(afterWarmUp, AllocatedAfterFrames());
    });

    [Fact]
    public void A_url_reaches_the_opener_as_one_untouched_argument() => InWindow((_, _, _) =>
    {
        const string Url = "https://example.com/?a=1&b=$(exit) 'c'";
        using var temp = new TempFolder();
        string opener = temp.Write("xdg-open", $"#!/bin/sh\nprintf '%s|' \"$@\" > {temp["part"]} && mv {temp["part"]} {temp["seen"]}\n");
        Tool.Run("chmod", "+x", opener);
        string? path = Environment.GetEnvironmentVariable("PATH");

        // The folder goes in front of the old path, so this script is found before an installed
        // opener.
        Environment.SetEnvironmentVariable("PATH", $"{temp.Root}:{path}");
        ApplicationHelper.OpenURL(Url);
        Environment.SetEnvironmentVariable("PATH", path);

        VirtualScreen.WaitUntil(() => File.Exists(temp["seen"]), () => "The opener was not started.");
        // A URL split at its space would leave a second bar, and a shell would have acted on the
        // ampersand, the quotes and the bracketed command.
        Assert.Equal($"{Url}|", File.ReadAllText(temp["seen"]));
    });

    // The graphics context belongs to one thread, so each test opens and closes its window within its own body.
    private static void InWindow(Action<DesktopHost, FrameLoop, Camera> test)
    {
        using var host = new DesktopHost("Test", 400, 400);
        // Declared after the host, so it is disposed before it.
        using var loop = new FrameLoop(host, [new SceneDefinition("Test", () => { })]);
        test(host, loop, new SceneObject().AddComponent(new Camera()));
    }

    private static Material AddSolid(MeshShape shape, Color32 color, Vector3 position)
    {
        var material = new Material(color.ToColor()) { IsShaded = false };
        new SceneObject().AddComponent(new MeshRenderer { Shape = shape, Material = material }).Transform.Position = position;
        return material;
    }
}
