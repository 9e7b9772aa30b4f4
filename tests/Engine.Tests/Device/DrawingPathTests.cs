/*
 * Pins down the rules by which DrawingPath picks OpenGL or the processor for drawing. Choose gets
 * renderer names and requests as plain text, so no row needs the hardware it names, and it returns
 * a reason with its choice, which may not be empty either way. The search for a graphics device is
 * tested apart, on a made-up folder of device nodes; its answer reaches Choose here only as a
 * literal graphicsDevice.
 */
using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Tests;

public class DrawingPathTests
{
    /// <summary>
    /// The zink row names its software rasterizer inside the brackets, so looking at the start of
    /// the name is not enough; the Radeon row mentions LLVM and still counts as hardware, so that
    /// word alone must not decide.
    /// </summary>
    [Theory]
    // renderer, asked, draws with GL
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", null, false)]
    [InlineData("softpipe", null, false)]
    [InlineData("Software Rasterizer", null, false)]
    [InlineData("GDI Generic", "", false)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 19.1.7, 256 bits) (MESA_LLVMPIPE))", null, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 19.1.7, DRM 3.57)", null, true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, true)]
    // A context that would not say what it is is taken at its word.
    [InlineData(null, null, true)]
    // Asked for, a path is taken whatever draws, in any case and spacing; any other word is no request.
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", "gl", true)]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", " GL ", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "cpu", false)]
    [InlineData(null, "CPU", false)]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", "opengl", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "yes", true)]
    public void A_software_rasterizer_is_left_for_the_processor_unless_asked_for(
        string? renderer,
        string? asked,
        bool usesGl
    )
    {
        var (useGl, why) = DrawingPath.Choose(renderer, asked);

        Assert.Equal(usesGl, useGl);
        Assert.NotEmpty(why);
    }

    [Theory]
    // asked, draws with GL: without a graphics device only GL asked for is tried.
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("gl", true)]
    [InlineData("cpu", false)]
    public void Without_a_graphics_device_no_OpenGL_is_tried_unless_asked_for(string? asked, bool usesGl)
    {
        // The same null renderer gives GL in the test above, where graphicsDevice is left at its
        // default; here the flag alone turns the choice to the processor.
        var (useGl, why) = DrawingPath.Choose(renderer: null, asked, graphicsDevice: false);

        Assert.Equal(usesGl, useGl);
        Assert.NotEmpty(why);
    }

    [Theory]
    // the device nodes there are, whether a hardware OpenGL may draw
    [InlineData(new string[0], false)]
    [InlineData(new[] { "null", "shm/" }, false)]
    [InlineData(new[] { "dri/" }, false)]
    [InlineData(new[] { "dri/renderD128" }, true)]
    [InlineData(new[] { "dri/card0" }, true)]
    [InlineData(new[] { "nvidia0" }, true)]
    [InlineData(new[] { "dxg" }, true)]
    public void A_graphics_device_is_told_by_the_nodes_of_the_devices_folder(string[] nodes, bool mayHave)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere a device is always taken to be there.");
        var devices = Directory.CreateTempSubdirectory("furrowdale-devices-");
        try
        {
            // A trailing slash stands for an empty folder: "dri/" alone is no device, "dri/card0"
            // is one.
            foreach (var node in nodes)
                if (node.EndsWith('/'))
                    Directory.CreateDirectory(Path.Combine(devices.FullName, node));
                else
                {
                    // WriteAllText creates no folders, so "dri/card0" needs "dri" made first; for
                    // "nvidia0" the parent is already there and this does nothing.
                    Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(devices.FullName, node))!);
                    File.WriteAllText(Path.Combine(devices.FullName, node), "");
                }
            Assert.Equal(mayHave, DrawingPath.MayHaveGraphicsDevice(devices.FullName));
        }
        finally
        {
            devices.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_log_says_how_to_draw_with_a_software_rasterizer_anyway() =>
        Assert.Contains(
            $"{DrawingPath.Variable}=gl",
            DrawingPath.Choose("llvmpipe (LLVM 19.1.7, 256 bits)", null).Why,
            StringComparison.Ordinal
        );
}
