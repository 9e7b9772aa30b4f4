/*
 * List parts are run in a test host: a queue of work that waits for its node to be shown, a set of
 * portraits, and a strip of category tabs. Show puts the nodes under a canvas, the test changes
 * them, and host.Step or host.Settle lets frames and loads pass before the result is read. Leaving
 * out that wait would read the state before the queued work has run.
 */
namespace Furrowdale.Tests.UI;

public class ListPartsTests : ContentTest
{
    [Fact]
    public void Work_waits_for_a_shown_frame_and_a_step_that_fails_is_kept_for_the_next_showing()
    {
        var node = Ui.Box();
        Show(node);
        var ready = node.Add(new RenderReady { async = true });
        List<int> ran = [];
        ready.Then(() => ran.Add(1));
        ready.Then(() => ran.Add(2));
        var shown = ready.ThenAsync();
        Assert.Empty(ran);

        host.Step(2);
        // The node is ready by now, so this runs within the call itself: no step comes between it
        // and the assert.
        ready.Then(() => ran.Add(3));
        Assert.Equal([1, 2, 3], ran);
        Assert.True(shown.IsCompletedSuccessfully);

        node.Active = false;
        var hidden = ready.ThenAsync();
        // Shown and hidden again with no frame between, the wait can't be met, and its task is
        // cancelled instead of staying pending.
        node.Active = true;
        node.Active = false;
        Assert.True(hidden.IsCanceled);

        // The step throws on its first run, which takes the count from 1 to 0, and passes on its
        // second.
        var failures = 1;
        ready.Then(() =>
        {
            if (failures-- > 0)
                throw new InvalidOperationException("not laid out");
        });
        ready.Then(() => ran.Add(4));
        node.Active = true;
        host.Step(2);
        // The failed step holds up what was queued behind it, so 4 must not run ahead of it.
        Assert.DoesNotContain(4, ran);
        Assert.Single(host.Errors);

        node.Active = false;
        node.Active = true;
        host.Step(2);
        Assert.Equal(4, ran[^1]);
    }

    [Fact]
    public void Portraits_that_fail_keep_their_cells_and_the_others_fit_theirs()
    {
        (Files["a.png"], Files["b.png"]) = (Png(4), Png(8));
        Show(Kit.Icons(out IconLoader icons, size: 64));
        icons.data =
        [
            new Portrait(Static + "a.png"),
            new Portrait(Static + "missing.png"),
            new Portrait(Static + "b.png"),
        ];

        host.Run(icons.DrawItems);
        host.Settle();

        // The failed portrait leaves itemArray but not its cell, so the counts differ by one and
        // the last portrait keeps its place.
        Assert.Equal(3, icons.cells.Children.Count);
        Assert.Equal(2, icons.itemArray.Count);
        Assert.All(icons.itemArray, loader => Assert.Equal(new Vector2(64), loader.UiNode.Size));

        host.Run(icons.RemoveItems);
        host.Step();
        Assert.Empty(icons.cells.Children);
    }

    record Portrait(string? portraitIconUrl) : IRenderableIcon;

    [Fact]
    public void A_tab_strip_shown_again_shows_its_new_tabs_in_the_buttons_it_built_before()
    {
        var strip = Kit.Categories(out CategoryLoader tabs);
        Show(strip);
        host.Run(() => tabs.SetItems([Tab("food"), Tab("wood"), Tab("tools")]));
        host.Step(2);
        var built = Buttons();
        Assert.Equal(3, built.Count);

        host.Run(() => strip.Active = false);
        Assert.Empty(Buttons());
        CategoryModelBase[] again = [Tab("stone"), Tab("food")];
        List<CategoryModelBase> picked = [];
        tabs.changeCategorySignal.Add(picked.Add);
        host.Run(() =>
        {
            strip.Active = true;
            tabs.SetItems(again);
        });
        host.Step(2);
        var shown = Buttons();
        Assert.Equal(["stone", "food"], shown.Select(button => button.Node.Name));
        // Two tabs need two of the three old buttons: both shown ones must come from the first
        // drawing, and the one left over is destroyed.
        Assert.Subset(built.ToHashSet(), shown.ToHashSet());
        Assert.Equal(2, tabs.itemsList.Node.Children.Count);
        Assert.True(built.Single(button => !shown.Contains(button)).Node.IsDestroyed);
        // The first button takes no clicks here, so the click below goes to the second.
        Assert.False(shown[0].button.Interactable);
        // A click picks the tab of now, once: the handlers of the last drawing are gone.
        host.Run(() => shown[1].onClick.Invoke());
        Assert.Equal([again[1]], picked);

        // Hidden buttons are left out, so a strip put away counts as empty whatever nodes it still
        // keeps.
        List<TexturedCategoryButton> Buttons() =>
            [
                .. tabs
                    .itemsList.Node.Children.Select(child => child.Get<TexturedCategoryButton>())
                    .OfType<TexturedCategoryButton>()
                    .Where(button => button.visible),
            ];

        static ResourceCategoryModel Tab(string name) => new(name);
    }

    static void Show(UiNode node) => Ui.Canvas(0, node).SetParent(null);
}
