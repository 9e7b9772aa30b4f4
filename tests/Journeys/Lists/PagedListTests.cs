/*
 * Tests lists that turn by whole pages, and a carousel that steps by single cards. Each test moves
 * the list by drag, wheel, click or call, then compares the numbers in sight or the page strip,
 * which Strip writes out as text: a star marks the current page and brackets a page that can't be
 * clicked.
 */
namespace Furrowdale.Journeys.Lists;

public class PagedListTests : ListJourney
{
    [Fact]
    public void A_paged_list_settles_on_the_right_dot()
    {
        // Five columns by two rows make ten cards a page, so 23 numbers need three pages, the last
        // with 21 to 23.
        Open(1100, 620, Kit.Pages(out BaseItemLoader list, 960, 400, columns: 5, rows: 2));
        Fill(list, Numbers(23));
        Assert.Equal("*1 2 3", Strip(list));
        var dots = game.All<PageBtn>(list);

        // Too short a drag, so the list must settle back on its first page.
        game.Drag(Middle(list), Design(-200, 0).X, 0);
        SettlesOn("*1 2 3", first: 1);
        // Starts 300 right of the middle so that a pull of 500 ends 200 left of it, still inside
        // the 960 wide list.
        game.Drag(Middle(list) + Design(300, 0), Design(-500, 0).X, 0);
        SettlesOn("1 *2 3", first: 11);
        Assert.Equal(dots, game.All<PageBtn>(list));
        game.Screenshot("ui/list-pages");
        game.Click(game.Find<PageBtn>(dot => dot.pageNumber == 3));
        SettlesOn("1 2 *3", first: 21);
        // A turn onwards from the last page comes round to the first.
        game.Wheel(Middle(list), -1);
        SettlesOn("*1 2 3", first: 1);
        // Picks the arrow at the right edge: the list reaches 480 from its middle, and the button
        // must lie beyond 400.
        game.Click(game.Find<BaseButton>(button => Middle(button).X > Middle(list).X + Design(400, 0).X, list));
        SettlesOn("1 *2 3", first: 11);

        // Filled anew while on page two, the list starts from page one again; with ten numbers, a
        // single page, dots and arrows both go.
        Fill(list, Numbers(33));
        Assert.Equal("*1 2 3 4", Strip(list));
        Fill(list, Numbers(10));
        Assert.Empty(game.All<BaseButton>(list));

        void SettlesOn(string strip, int first)
        {
            game.Wait(seconds: 1);
            Assert.Equal(strip, Strip(list));
            // Stops at 23, the last number: from 21, Math.Min(10, 3) expects three cards. It fits
            // only the first filling.
            Assert.Equal(Enumerable.Range(first, Math.Min(10, 24 - first)), InSight(list));
        }
    }

    [Fact]
    public void A_long_numbered_strip_shows_a_window_around_the_page()
    {
        Open(1100, 460, Kit.Pages(out BaseItemLoader list, 960, 240, columns: 5, strip: new DigitalPagination()));
        Fill(list, Numbers(100));
        (int page, string strip)[] cases =
        [
            (1, "*1 2 3 4 5 6 7 (8) 20"),
            (5, "1 2 3 4 *5 6 7 (8) 20"),
            (6, "1 (3) 4 5 *6 7 8 (9) 20"),
            (16, "1 (13) 14 15 *16 17 18 19 20"),
            (20, "1 (13) 14 15 16 17 18 19 *20"),
            (21, "1 (13) 14 15 16 17 18 19 *20"),
            (15, "1 (12) 13 14 *15 16 17 (18) 20"),
        ];
        // Page 21 is past the end and lands on 20. The final step back to 15 checks that the
        // window also moves backwards.
        foreach (var (page, strip) in cases)
        {
            game.Do(() => list.ShowPage(page));
            Assert.Equal(strip, Strip(list));
        }
        game.Wait(seconds: 1);
        game.Screenshot("ui/list-numbered-pages");
    }

    [Fact]
    public void A_carousel_steps_by_drags_clicks_and_jumps_and_survives_a_shorter_list()
    {
        Open(1000, 460, Kit.Carousel(out CarouselLoader carousel, 760, 240));
        Fill(carousel, Numbers(8));
        Assert.Equal([1, 2], InSight(carousel));

        game.Drag(Middle(carousel), -300, 0);
        Shows(1, 2, 3);
        Assert.Equal((0.83f * 72 + 100, 0.4f), (Card(3).x, Card(3).alpha));
        game.Click(Card(3));
        Shows(2, 3, 4);
        game.Screenshot("ui/list-carousel");
        game.Do(() => new ItemSelector(carousel).ScrollToConcreteItem(carousel.data[7]));
        Shows(7, 8);

        // The eighth card was the current one; with three left, the last of them takes its place.
        game.Do(() => carousel.Show(Numbers(3)));
        Shows(2, 3);
        Assert.Same(Card(3), carousel.activeItem);

        void Shows(params int[] values)
        {
            game.Wait(seconds: 1);
            Assert.Equal(values, InSight(carousel));
            // Counts cards in the whole game, so a card left over out of sight fails the test too.
            Assert.Equal(values.Length, game.All<NumberCard>().Count);
        }
    }

    string Strip(BaseItemLoader list) =>
        string.Join(
            ' ',
            game.All<PageBtn>(list)
                .Select(page =>
                    page.isActive ? $"*{page.pageNumber}"
                    : page.interactable ? $"{page.pageNumber}"
                    : $"({page.pageNumber})"
                )
        );
}
