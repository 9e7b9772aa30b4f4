using Furrowdale.Journeys.Whole;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

/// <summary>
/// A look's price button, in the wardrobe and the pet wardrobe, holds its label and price at full size within the
/// card's padding: German's "Kaufen 40" and "Kaufen 200" had filled the card from rim to rim, and shrunk the label in
/// the pet's.
/// </summary>
public class WardrobePriceJourney : Journey
{
    [Theory]
    [InlineData("de-DE", 1280, 720)]
    [InlineData("de-DE", 1920, 1080)]
    [InlineData("en-GB", 1280, 720)]
    public void A_price_button_keeps_within_its_card_at_full_size(string language, int width, int height)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        game.Host.Resize(width, height);
        var window = game.OpenWardrobe();
        game.Click(game.Button("Outfits", window));
        game.Wait(seconds: 1);
        game.Screenshot($"looks/wardrobe-prices-{language[..2]}-{width}x{height}");
        AssertPriceButtonsInTheirCards(window);
        game.Back();
        game.Gone<CharacterCustomizationWindow>();

        game.Click(game.Object("dog_house"));
        game.Click(game.Named("Wardrobe", game.Find<PetDetailedView>()));
        window = game.Window<CharacterCustomizationWindow>();
        game.Click(game.Button("Outfits", window));
        game.Wait(seconds: 1);
        game.Screenshot($"looks/pet-wardrobe-prices-{language[..2]}-{width}x{height}");
        AssertPriceButtonsInTheirCards(window);
    }

    void AssertPriceButtonsInTheirCards(CharacterCustomizationWindow window)
    {
        var buttons = game.All<ButtonWithCosts>(window).Where(button => button.Node.IsActiveInScene).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var card = CardOf(button);
            var (face, rect, room) = (card.Style, button.UiNode.WorldRect, card.UiNode.WorldRect);
            // More than a card's name keeps from its sides.
            var air = (face.StrokeWidth + 4) * room.Height / card.UiNode.Height;
            Assert.True(
                rect.X >= room.X + air && rect.XMax <= room.XMax - air,
                $"\"{button.labelTB!.text}\" from {rect.X:F1} to {rect.XMax:F1} in a card from {room.X:F1} to {room.XMax:F1}"
            );
            var shrink = button.labelTB!.textField.Layout.Options.Shrink;
            Assert.True(shrink >= ShowcaseWindowsJourney.FarShrink, $"\"{button.labelTB.text}\" at {shrink:F2}");
        }
    }

    static UiShape CardOf(ButtonWithCosts button)
    {
        for (var node = button.UiNode.Parent; node != null; node = node.Parent)
            if (node.Get<UiShape>() is { Style.Lip: > 0 } card)
                return card;
        throw new InvalidOperationException($"\"{button.labelTB!.text}\" stands on no card");
    }
}
