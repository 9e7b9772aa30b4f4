/*
 * Opens the build panel and an area's unlock window and measures where the pictures of their cards
 * are drawn. `AssertInset` does the shared check: it divides distances on the screen by the
 * picture's scale, so that the same margin applies at any screen size. A card has to be on the
 * screen and at rest before it is measured, hence the scrolling and waiting that come first.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Objects;

/// <summary>An object's own picture, drawn to its edges, keeps a margin inside its card as the others do.</summary>
public class CardPictureJourney : Journey
{
    /// <summary>
    /// In the layout's own units, not screen pixels: at a scale of 1.5 it takes 12 pixels.
    /// </summary>
    const float Margin = 8;

    // What a scaled screen's rounding may take off a margin.
    const float Rounding = 0.01f;

    [Fact]
    public void The_build_panel_keeps_a_tall_picture_off_its_card_edges()
    {
        game.Start(Village.Showcase);
        var panel = game.OpenWares("buildings");
        var list = game.Find<WaresItemLoader>(within: panel);
        var index = list.data.ToList().FindIndex(ware => ware.libraryId == game.Id("wares", "harvest_board"));
        // Scrolls by the place in the list's data, before the card itself is looked up below.
        game.Do(() => list.ScrollToItemAt(index));
        game.Wait(seconds: 1);
        var board = game.Ware("harvest_board");
        game.Screenshot("objects/card-picture-board");
        AssertInset(board.icon!, game.Label("Harvest fair board 1/1", board));
    }

    [Fact]
    public void A_building_whose_name_takes_one_line_gives_the_second_lines_room_to_its_picture()
    {
        game.Start(Village.Showcase);
        game.OpenWares("buildings");
        game.Wait(seconds: 1);
        game.Screenshot("objects/card-picture-buildings");
        foreach (var (ware, name) in new[] { ("mill", "Mill 1/2"), ("henhouse", "Henhouse 2/3") })
        {
            var card = game.Ware(ware);
            var picture = card.icon!;
            // Screen width over layout width. At a scale of 1.5, a picture 195 pixels high
            // measures 130 and just fails the check below, which asks for more.
            var scale = picture.UiNode.WorldRect.Width / picture.UiNode.Size.X;
            Assert.True(
                picture.image.UiNode.WorldRect.Height / scale > 130,
                $"the {ware} is drawn {picture.image.UiNode.WorldRect.Height / scale} high"
            );
            AssertInset(picture, game.Label(name, card));
        }
        game.Back();
        game.OpenWares("decorations");
        game.Wait(seconds: 1);
        game.Screenshot("objects/card-picture-decorations");
    }

    [Fact]
    public void An_unlock_window_keeps_the_pictures_of_what_waits_there_off_their_card_edges()
    {
        game.Start(Village.New);
        game.Do(game.Placed("woods_gate").GetMainAction()!.Execute);
        var window = game.Window<AreaUnlockWindow>();
        game.Label("Mushrooms", window);
        game.Screenshot("objects/card-picture-glade");
        var cards = game.All<AreaUnlockNewItem>(window);
        // Guards the checks that follow, which would pass on an empty list.
        Assert.True(cards.Count >= 2, $"{cards.Count} cards of what waits there");
        // Two cards a row, both whole: the list clips what reaches past its sides.
        var list = game.Find<AreaUnlockNewItemLoader>(within: window).UiNode.WorldRect;
        // Compares the left and right sides only, so a card further down the list does not fail
        // for its height.
        Assert.All(cards, card =>
            Assert.True(
                card.UiNode.WorldRect.X >= list.X && card.UiNode.WorldRect.XMax <= list.XMax,
                $"{card.model.name} {card.UiNode.WorldRect} cut by {list}"
            )
        );
        foreach (var card in cards)
            AssertInset(card.icon!, game.Label(card.model.name, card), card.UiNode.WorldRect);
    }

    /// <summary>The drawn picture stays clear of its card's name and, when given, of the card's edges.</summary>
    static void AssertInset(ImageLoader picture, UiLabel name, Rect? card = null)
    {
        // The image as drawn, whereas the scale comes from the loader that holds it.
        var drawn = picture.image.UiNode.WorldRect;
        var scale = picture.UiNode.WorldRect.Width / picture.UiNode.Size.X;
        // A picture without size could pass the distance checks, so it is refused first.
        Assert.True(drawn.Width > 0 && drawn.Height > 0, "no picture drawn");
        var label = name.UiNode.WorldRect;
        // The name may lie on either side of the picture. With the picture from 100 to 200 and the
        // name from 212 to 230, the gap is 12; if they overlap it is negative and fails.
        var gap = drawn.Y >= label.YMax ? drawn.Y - label.YMax : label.Y - drawn.YMax;
        Assert.True(
            gap / scale >= Margin - Rounding,
            $"the picture {drawn} comes within {gap / scale} of its name {label}"
        );
        if (card is { } edges)
        {
            // The smallest of the four distances decides, and it is negative when the picture
            // sticks out on any side.
            var inset =
                new[] { drawn.X - edges.X, drawn.Y - edges.Y, edges.XMax - drawn.XMax, edges.YMax - drawn.YMax }.Min()
                / scale;
            Assert.True(
                inset >= Margin - Rounding,
                $"the picture {drawn} comes within {inset} of its card's edge {edges}"
            );
        }
    }
}
