using Furrowdale.Engine.Assets;

namespace Furrowdale.Engine.Tests;

public sealed class AssetNamesTests
{
    /// <summary>
    /// Not every @ begins a suffix: mail@home and size@0x keep their whole names and count as
    /// density 1.
    /// </summary>
    [Theory]
    [InlineData("static/ab12/fountain.png", "fountain", 1)]
    [InlineData("static/ab12/fountain@2x.png", "fountain", 2)]
    [InlineData("static/ab12/fountain@4x.png", "fountain", 4)]
    [InlineData("barn_64@2x.png", "barn_64", 2)]
    [InlineData("mail@home.png", "mail@home", 1)]
    [InlineData("size@0x.png", "size@0x", 1)]
    [InlineData("@4x.png", "", 4)]
    public void A_files_density_suffix_gives_its_texels_to_a_pixel_and_leaves_its_name(
        string file,
        string name,
        int density
    )
    {
        Assert.Equal(name, AssetNames.NameOf(file));
        Assert.Equal(density, AssetNames.DensityOf(file));
    }
}
