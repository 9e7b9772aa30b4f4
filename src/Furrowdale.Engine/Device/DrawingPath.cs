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

    /// <summary>
    /// Whether the machine may have a device that a hardware OpenGL draws with. On Linux one shows as a node in the
    /// devices folder (a render node, or the devices of a vendor's own driver or a virtual machine's passed-through
    /// card); where there is none the only OpenGL is a software rasterizer, which is then not even loaded: making a
    /// context to ask it touched some 60 MB of its library that stayed resident. Elsewhere it may always.
    /// </summary>
    public static bool MayHaveGraphicsDevice(string devices = "/dev")
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var rendering = Path.Combine(devices, "dri");
        return (Directory.Exists(rendering) && Directory.EnumerateFileSystemEntries(rendering).Any())
            || File.Exists(Path.Combine(devices, "nvidia0"))
            || File.Exists(Path.Combine(devices, "dxg"));
    }

    /// <summary>Whether to draw with an OpenGL context of this renderer, and why, in words for the log.</summary>
    /// <param name="asked">The value of <see cref="Variable"/>, if set.</param>
    /// <param name="graphicsDevice">Whether the machine may have a device for a hardware OpenGL.</param>
    public static (bool UseGl, string Why) Choose(string? renderer, string? asked, bool graphicsDevice = true) =>
        asked?.Trim().ToLowerInvariant() switch
        {
            "gl" => (true, $"asked for by {Variable}=gl"),
            "cpu" => (false, $"asked for by {Variable}=cpu"),
            _ when !graphicsDevice => (
                false,
                $"there is no graphics device here, so the only OpenGL would be a software rasterizer ({Variable}=gl draws with it anyway)"
            ),
            _ when IsSoftware(renderer) => (
                false,
                $"the only OpenGL here is a software rasterizer ({Variable}=gl draws with it anyway)"
            ),
            _ => (true, "its renderer is no software rasterizer"),
        };
}
