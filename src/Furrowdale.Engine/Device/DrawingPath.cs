namespace Furrowdale.Engine.Device;

/// <summary>
/// Whether the window draws with the OpenGL it was given or on the processor. A software rasterizer draws the same
/// pixels on the same processors as our own drawing, and in the large village took three to ten times as long a frame
/// and some 100 MB more memory, so the window draws on the processor there unless asked for OpenGL.
/// </summary>
public static class DrawingPath
{
    /// <summary>The environment variable that picks a path: "gl" or "cpu".</summary>
    public const string Variable = "FURROWDALE_DRAWING";

    // What software rasterizers call themselves in the renderer string, in any case.
    static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "software", "swrast", "gdi generic"];

    /// <summary>Whether a context whose renderer string this is draws with the processor.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer != null && softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether to draw with an OpenGL context of this renderer, and why, in words for the log.</summary>
    /// <param name="asked">The value of <see cref="Variable"/>, if set.</param>
    public static (bool UseGl, string Why) Choose(string? renderer, string? asked) =>
        asked?.Trim().ToLowerInvariant() switch
        {
            "gl" => (true, $"asked for by {Variable}=gl"),
            "cpu" => (false, $"asked for by {Variable}=cpu"),
            _ when IsSoftware(renderer) => (
                false,
                $"the only OpenGL here is a software rasterizer ({Variable}=gl draws with it anyway)"
            ),
            _ => (true, "its renderer is no software rasterizer"),
        };
}
