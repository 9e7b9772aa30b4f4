/*
 * Extends GameDriver with steps for reaching the wardrobe and finding an outfit's card in it.
 */
namespace Furrowdale.Journeys;

public static class LookSteps
{
    extension(GameDriver game)
    {
        /// <summary>Opens the wardrobe from the buttons under the experience bar.</summary>
        public CharacterCustomizationWindow OpenWardrobe()
        {
            game.Click(game.Named("Unroll right"));
            game.Click(game.Named("appearance"));
            return game.Window<CharacterCustomizationWindow>();
        }

        // Matches by outfit id; a card without a skin is passed over.
        public SkinItem Outfit(string name) =>
            game.Find<SkinItem>(item => item.skin?.outfitId == game.Id("outfits", name));
    }
}
