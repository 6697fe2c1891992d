using System.Globalization;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Takes pictures through a camera.</summary>
public static class CameraHelper
{
    /// <summary>What the camera sees now, as a texture that the caller owns. Labels are not in the picture.</summary>
    /// <param name="scale">The size of the picture relative to the screen.</param>
    /// <remarks>The texture is named after the active scene, its own size and the local time.</remarks>
    public static ReadableTexture GetCaptureScreenshot(Camera main, float scale = 0.5f)
    {
        var area = new Rect(0, 0, Application.ScreenWidth * scale, Application.ScreenHeight * scale);
        (int width, int height) = ((int)area.Width, (int)area.Height);
        string name = string.Create(CultureInfo.InvariantCulture, $"{Scenes.Active.Name}_{width}_{height}_{Clock.Now:yyyy-MM-dd-HH-mm-ss}");

        var target = RenderTarget.TakeTemporary(width, height, hasDepthBuffer: true);
        target.Name = name;
        try
        {
            main.Target = target;
            main.Render();
            RenderTarget.Active = target;
            var texture = new ReadableTexture(width, height) { Name = name };
            texture.ReadPixels(area, 0, 0);
            return texture;
        }
        finally
        {
            main.Target = null;
            RenderTarget.Active = null;
            target.ReleaseTemporary();
        }
    }
}
