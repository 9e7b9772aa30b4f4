using Furrowdale.Engine.Text;
using Furrowdale.Engine.Tweens;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>An outline and a drop shadow for letters. The width is a part of the font size.</summary>
public sealed record TextEffect(
    Color Outline,
    float OutlineWidth = 0.1f,
    Color Shadow = default,
    Vector2 ShadowOffset = default
);
