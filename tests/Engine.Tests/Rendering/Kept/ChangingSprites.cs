using Furrowdale.Engine.Rendering;
using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>The pictures that the scenes changing at random draw: two solid ones, and a soft gradient at twice the density.</summary>
static class ChangingSprites
{
    public static List<Sprite> Of(int softWidth, int softHeight)
    {
        var soft = Texture.Paint(
            softWidth,
            softHeight,
            canvas =>
            {
                using var shader = SKShader.CreateLinearGradient(
                    new(0, 0),
                    new(softWidth, softHeight),
                    [SKColors.Gold, SKColors.Transparent],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawRect(0, 0, softWidth, softHeight, new SKPaint { Shader = shader });
            },
            density: 2
        );
        return [new(Texture.Solid(Color.Red, 20, 20)), new(Texture.Solid(Color.Blue, 12, 30)), new(soft)];
    }
}
