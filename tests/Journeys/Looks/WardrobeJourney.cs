/*
 * Plays the wardrobe window as a player would, through the `game` helper, and compares what it
 * shows with the live models and the save. Every test starts its own Showcase village and opens
 * the wardrobe there, so none depends on another. The first follows one change of looks from the
 * clicks to the saved state and the walking avatar. Two others close the window and open it again
 * to check which character is marked and in view. The last two measure rectangles on the screen,
 * and `Opaque` supplies the visible part of a picture for them.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class WardrobeJourney : Journey
{
    [Fact]
    public void The_avatar_changes_gender_and_clothes_and_name_and_walks_off_in_them()
    {
        game.Start(Village.Showcase);
        var avatar = game.Avatar;
        var window = game.OpenWardrobe();
        game.Label("WARDROBE");
        game.Screenshot("looks/wardrobe");

        game.Click(game.Named("Gender switch", window));
        game.Click(game.Find<AppearanceItem>(item => item.appearance?.id == game.Id("appearances", "avatar_female")));
        game.Click(game.Button("Outfits", window));
        var sundayBest = game.Outfit("sunday_best");
        // The balance is read before the purchase, since the check below is on the difference of
        // 25 gems and not on a fixed amount.
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Buy", sundayBest));
        // The confirmation is optional here: it is answered if it shows, and the purchase is
        // expected to go through either way.
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        // The unlock arrives some time after the press, so the save is read only once the outfit
        // is the player's.
        game.WaitUntil(() => sundayBest.skin!.unlocked);
        Assert.Equal(gems - 25, game.Save.Amount("gems"));
        // The pattern matches only a list with at least one window, so that nothing is clicked
        // when no share window has opened.
        if (game.All<ShareWindow>() is [var share, ..])
            game.Click(share.closeButton!);
        game.Click(sundayBest);
        game.Screenshot("looks/wardrobe-outfit");

        // The forbidden name is turned down with a message, the window stays open for the next
        // try, and no `character/set-name` is among the commands, so the server was never asked.
        game.Click(game.Named("Text input", window));
        game.Type("Rotten Rose");
        game.Click(game.Button("Save", window));
        game.Label("That name has a word we'd rather not see.", window);
        game.Screenshot("looks/wardrobe-forbidden-name");
        Assert.DoesNotContain("character/set-name", game.Commands);

        // What is typed now must replace the refused name and not add to it, because the wait
        // after saving is for exactly "Rosalie".
        game.Click(game.Named("Text input", window));
        game.Type("Rosalie");
        game.Click(game.Named("Titles", window));
        game.Screenshot("looks/wardrobe-titles");
        game.Click(game.Button("Harvest Queen"));
        game.Click(game.Button("Save", window));
        game.Gone<CharacterCustomizationWindow>();
        // The window closes before the model is sure to have changed, so name and outfit are both
        // awaited before the save is read.
        game.WaitUntil(() => avatar.name == "Rosalie" && avatar.GetSkinName() == "Sunday best");
        // Two keys are in play: looks are stored under the character's `libraryId`, while the
        // villager's name below is stored under its `instanceId`.
        var look = game.Save.State<Population>().Looks[avatar.libraryId];
        Assert.Equal(
            (game.Id("appearances", "avatar_female"), game.Id("outfits", "sunday_best")),
            (look.AppearanceId, look.OutfitId)
        );
        Assert.Equal(("Rosalie", "female"), (game.Save.Villagers[avatar.instanceId].Name, avatar.gender));
        game.WaitUntil(() => avatar.title == "Harvest Queen");
        Assert.Equal("Harvest Queen", game.Save.State<Profile>().Title);

        // The goal is in whole numbers, so that the exact comparison at the end can come true:
        // from (12, 8) the avatar is sent to (9, 9).
        var (x, y) = ((int)avatar.worldPosition.X - 3, (int)avatar.worldPosition.Y + 1);
        game.Do(() => avatar.MoveToPosition(x, y));
        // Far enough in to have set off, and too soon to have arrived: the state must still be one
        // of going.
        game.Step(20);
        Assert.StartsWith("Go", avatar.stateName);
        game.Screenshot("looks/walking-in-sunday-best");
        game.WaitUntil(() => avatar.worldPosition == new Vector2(x, y));
    }

    // A figure keeps room for a tall hat over its head, which the card lets reach into the gaps around its place.
    // The column of characters is kept from one opening to the next, and shows the characters of then with only the
    // chosen one marked, whichever the last opening left marked.
    [Fact]
    public void The_wardrobe_opened_again_marks_only_the_character_it_chooses()
    {
        game.Start(Village.Showcase);
        var window = game.OpenWardrobe();
        var items = game.All<CustomizationCharacterItem>(window);
        // Two characters are the least this needs, one to pick and another to open the window for.
        Assert.True(items.Count >= 2);
        // `isLocked` is the mark of the chosen card, so the first card without it belongs to a
        // character not chosen yet.
        var picked = items.First(item => !item.isLocked);
        game.Click(picked);
        game.WaitUntil(() => window.selectedCharacter == picked.character);
        Assert.Equal([picked], items.Where(item => item.isLocked));
        game.Back();
        game.Gone<CharacterCustomizationWindow>();
        // Opened for another character, as a quest's "Show" opens it.
        var target = items.First(item => item != picked).character;
        game.Do(() => target.ShowCustomizationWindow(null, null));
        window = game.Window<CharacterCustomizationWindow>();
        var again = game.All<CustomizationCharacterItem>(window);
        // The cards must be the very same objects, in whatever order; the next line then holds
        // their characters to the order of the first opening.
        Assert.Equal(items.ToHashSet(), again.ToHashSet());
        Assert.Equal(items.Select(item => item.character), again.Select(item => item.character));
        Assert.Equal([target], again.Where(item => item.isLocked).Select(item => item.character));
        // The mark must still move with a click after the reopening, and leave the card that it
        // was on.
        var other = again.First(item => !item.isLocked);
        game.Click(other);
        game.WaitUntil(() => window.selectedCharacter == other.character);
        Assert.Equal([other], again.Where(item => item.isLocked));
    }

    // The last character chosen stands at the foot of the column: opened again, the column brings her wholly into view.
    [Fact]
    public void The_wardrobe_opened_again_on_its_last_character_shows_her_whole()
    {
        game.Start(Village.Showcase);
        var window = game.OpenWardrobe();
        // The scroll view is found by climbing from a card. It is measured again after the
        // reopening, which works because the column is kept.
        var scroll = game.Find<CustomizationCharacterItem>(within: window).Node.GetInParents<ScrollView>()!;
        game.Wheel(scroll, -20);
        game.Wait(1);
        var last = game.All<CustomizationCharacterItem>(window)[^1];
        game.Click(last);
        game.WaitUntil(() => window.selectedCharacter == last.character);
        game.Back();
        game.Gone<CharacterCustomizationWindow>();

        game.Click(game.Named("appearance"));
        window = game.Window<CharacterCustomizationWindow>();
        // Gives the column time to come to rest before its cards are measured.
        game.Wait(1);
        Assert.Same(last.character, window.selectedCharacter);
        var marked = game.All<CustomizationCharacterItem>(window).Single(item => item.isLocked);
        // One pixel of slack allows for rounding. With both corners of the card inside, the whole
        // card is.
        var shown = scroll.Viewport.WorldRect.Inflate(1);
        var card = marked.UiNode.WorldRect;
        Assert.True(shown.Contains(card.Min) && shown.Contains(card.Max), $"{card} out of {shown}");
        game.Screenshot("looks/wardrobe-again-on-the-last");
    }

    // The gold knob is the plate of the chosen name: the longer German names stand on it whole, at their own size,
    // with room to its rims, on either side.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_gender_switch_holds_either_name_on_its_knob(string language)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        var window = game.OpenWardrobe();
        var switcher = game.Find<SwitchButton>(within: window);
        // The avatar starts out male, so the male name is measured as the window opens, and only
        // the female one needs the switch pressed first.
        foreach (var chosen in new[] { switcher.maleTextField, switcher.femaleTextField })
        {
            if (chosen == switcher.femaleTextField)
                game.Click(game.Named("Gender switch", window));
            game.Wait(seconds: 1);
            var label = chosen.Node.GetInChildren<UiLabel>()!;
            // Text bounds are in the label's own space, and must be brought into the knob's before
            // the two can be compared.
            var text = label.TextBounds.Transform(label.UiNode.WorldMatrix);
            var knob = switcher.button.WorldRect;
            // Ten units of the canvas in screen pixels: at a scale of 1.5, the text needs 15
            // pixels on each side.
            var room = 10 * window.Node.GetInParents<UiCanvas>()!.ScaleFactor;
            Assert.True(
                text.X - knob.X >= room && knob.XMax - text.XMax >= room,
                $"\"{label.Text}\" at {text.X:F0}..{text.XMax:F0} on a knob at {knob.X:F0}..{knob.XMax:F0}"
            );
            Assert.True(label.Layout.Options.Shrink > 0.95f, $"\"{label.Text}\" at {label.Layout.Options.Shrink}");
        }
    }

    [Fact]
    public void A_cards_figure_stands_tall_between_its_name_and_its_buttons()
    {
        game.Start(Village.Showcase);
        var window = game.OpenWardrobe();
        foreach (var tab in new[] { "Looks", "Outfits" })
        {
            game.Click(game.Button(tab, window));
            game.Wait(seconds: 1);
            // Cards without a picture have no figure to measure and are left out; the next line
            // makes sure that some remain.
            var cards = game.All<LookItem>(window).Where(card => card.icon is { hasIcon: true }).ToList();
            Assert.NotEmpty(cards);
            var tallest = 0f;
            foreach (var card in cards)
            {
                // Measured by its visible pixels, since a clear margin in the picture would count
                // as height and as overlap.
                var figure = Opaque(card.icon!.image);
                tallest = Math.Max(tallest, figure.Height / card.UiNode.WorldRect.Height);
                // The name is the card's first text.
                var name = card.Node.GetAllInChildren<UiLabel>().First(label => label.Text.Length > 0);
                // The card is a button itself, so it is left out, as is anything at least half its
                // height, which would overlap any figure.
                var buttons = game.All<BaseButton>(card)
                    .Where(button => button.UiNode.IsActiveInScene && button.UiNode != card.UiNode)
                    .Select(button => button.UiNode.WorldRect)
                    .Where(button => button.Height < card.UiNode.WorldRect.Height / 2);
                var nameBounds = name.TextBounds.Transform(name.UiNode.WorldMatrix);
                Assert.False(figure.Overlaps(nameBounds), $"{tab}: a name");
                // A name keeps clear of the frame's rim, a selected card's thick one too: 8 units of the window's.
                var frame = card.Node.GetInChildren<CardFrame>()!.UiNode.WorldRect;
                Assert.True(
                    frame.YMax - nameBounds.YMax >= 8 * card.Node.GetInParents<UiCanvas>()!.ScaleFactor,
                    $"{tab}: \"{name.Text}\" {frame.YMax - nameBounds.YMax:F1} px under the top"
                );
                // A name of two lines, such as "Shepherd's smock", keeps the size of its neighbours' names.
                Assert.True(
                    name.Layout.Options.Shrink > 0.95f,
                    $"{tab}: \"{name.Text}\" at {name.Layout.Options.Shrink}"
                );
                Assert.False(buttons.Any(figure.Overlaps), $"{tab}: {figure} {string.Join(' ', buttons)}");
            }
            // A look's card shows a portrait, and an outfit's a full figure.
            if (tab != "Outfits")
                continue;
            // Only the tallest outfit has to reach two fifths of its card, so shorter figures may
            // stand beside it.
            Assert.True(tallest >= 0.4f, $"the tallest figure stands {tallest:P0} of its card");
            game.Screenshot("looks/outfit-cards");
        }
    }

    /// <summary>The part of the picture that is drawn, on the screen.</summary>
    static Rect Opaque(UiImage image)
    {
        // Samples a grid of 81 by 81 points, so an edge is found to within about an eightieth of
        // the picture's side.
        const int Steps = 80;
        var (sprite, drawn) = (image.Sprite!, image.UiNode.WorldRect);
        // The corners start inside out, so that the first visible point sets both. The picture
        // needs at least one such point for the result to mean anything.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i <= Steps; i++)
        for (var j = 0; j <= Steps; j++)
        {
            var at = new Vector2(i, j) / Steps;
            // `at` runs from 0 to 1 across the sprite, and a point with less than a tenth of full
            // opacity counts as empty.
            if (sprite.GetPixel(sprite.Bounds.Min + at * sprite.Bounds.Size).A < 0.1f)
                continue;
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        // Fractions become screen positions: 0.25 to 0.75 across a picture drawn at 100 with a
        // width of 80 gives 120 to 160.
        return Rect.FromMinMax(drawn.Min + min * drawn.Size, drawn.Min + max * drawn.Size);
    }
}
