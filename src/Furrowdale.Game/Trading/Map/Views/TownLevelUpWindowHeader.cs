namespace Furrowdale.Trading;

/// <summary>The level-up window's ribbon, with the town's picture rising behind it.</summary>
public class TownLevelUpWindowHeader : WindowArtHeader
{
    public string? headerPictureUrl => headerImage.imageURL;

    [Template("Prefabs/View/TownLevelUpWindowHeader")]
    Node Build() => ArtRibbon(Palette.Confirm);
}
