namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Opens the wardrobe from the buttons under the experience bar.</summary>
    public CharacterCustomizationWindow OpenWardrobe()
    {
        Click(Named("Unroll right"));
        Click(Named("appearance"));
        return Window<CharacterCustomizationWindow>();
    }

    public SkinItem Outfit(string name) => Find<SkinItem>(item => item.skin?.outfitId == Id("outfits", name));
}
