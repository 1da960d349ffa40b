/*
 * Checks how Drawing judges a renderer's name and reads the setting that picks a way of drawing,
 * through static calls that share no state.
 */
using Vantorel.Desktop;

namespace Vantorel.Tests;

public sealed class DrawingTests
{
    /// <summary>
    /// The AMD name holds "LLVM 15.0.6" just as the llvmpipe one does, yet must give false, so a
    /// match on "LLVM" alone would fail here.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 580 Series (radeonsi, polaris10, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    [InlineData("virgl (NVIDIA GeForce RTX 3070)", false)]
    public void Only_a_renderer_that_names_itself_as_running_on_the_processor_counts_as_software(
        string renderer,
        bool isSoftware
    ) => Assert.Equal(isSoftware, Drawing.IsSoftware(renderer));

    /// <summary>
    /// The spaces and capitals in " OpenGL " must not matter, and an empty value counts as none.
    /// </summary>
    [Theory]
    [InlineData(null, DrawingWay.Chosen)]
    [InlineData("", DrawingWay.Chosen)]
    [InlineData("opengl", DrawingWay.OpenGl)]
    [InlineData(" OpenGL ", DrawingWay.OpenGl)]
    [InlineData("processor", DrawingWay.Processor)]
    public void The_variable_forces_either_way_or_leaves_the_choice_to_the_game(string? setting, DrawingWay way) =>
        Assert.Equal(way, Drawing.Asked(setting));

    /// <summary>
    /// The pattern is a regular expression whose dot stops at a line break, so the name and the
    /// allowed values must stand on one line.
    /// </summary>
    [Fact]
    public void Any_other_setting_of_the_variable_is_refused_in_words_that_name_it_and_its_values() =>
        Assert.Matches(
            "VANTOREL_DRAWING is \"gpu\".*\"opengl\" or \"processor\"",
            Assert.Throws<LaunchException>(() => Drawing.Asked("gpu")).Message
        );
}
