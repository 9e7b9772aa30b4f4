namespace Furrowdale.UI;

/// <summary>A model that has a portrait.</summary>
public interface IRenderableIcon
{
    string? portraitIconUrl { get; }
}
