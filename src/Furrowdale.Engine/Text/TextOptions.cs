namespace Furrowdale.Engine.Text;

/// <summary>How a text is set in lines.</summary>
/// <param name="FontSize">Size of the letters outside size tags.</param>
/// <param name="WrapWidth">Lines break before they pass this width.</param>
/// <param name="LineHeight">Distance between lines as a factor of the usual one.</param>
/// <param name="Shrink">Scales the whole text, absolute size tags included.</param>
public readonly record struct TextOptions(
    float FontSize,
    float WrapWidth = float.PositiveInfinity,
    float LineHeight = 1,
    float Shrink = 1
);
