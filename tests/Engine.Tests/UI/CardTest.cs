using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.Tests.Rendering;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>A headless host whose scene is drawn on the graphics card as well, as the game's window draws it.</summary>
public abstract class CardTest : UiTest
{
    private protected static CardContext Card() =>
        CardContext.TryOpen(out var reason) ?? throw new InvalidOperationException($"No OpenGL to draw on: {reason}.");

    /// <summary>
    /// Draws the scene on the card, keeping the pictures drawn there when a context is given, and reads it as the
    /// window's frame buffer holds it, four bytes a pixel in the order red, green, blue, alpha.
    /// </summary>
    protected byte[] Drawn(SKSurface surface, GRContext? keepOn)
    {
        Texture.KeepOnCard(keepOn);
        try
        {
            Host.Run(() =>
            {
                surface.Canvas.Clear(SKColors.Transparent);
                FrameLoop.Draw(surface.Canvas);
                surface.Flush();
            });
            using var pixels = new SKBitmap(
                new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
            );
            Assert.True(surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
            return pixels.Bytes;
        }
        finally
        {
            Texture.KeepOnCard(null);
        }
    }
}
