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
        ready.Then(() => ran.Add(3));
        Assert.Equal([1, 2, 3], ran);
        Assert.True(shown.IsCompletedSuccessfully);

        node.Active = false;
        var hidden = ready.ThenAsync();
        node.Active = true;
        node.Active = false;
        Assert.True(hidden.IsCanceled);

        var failures = 1;
        ready.Then(() =>
        {
            if (failures-- > 0)
                throw new InvalidOperationException("not laid out");
        });
        ready.Then(() => ran.Add(4));
        node.Active = true;
        host.Step(2);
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

        Assert.Equal(3, icons.cells.Children.Count);
        Assert.Equal(2, icons.itemArray.Count);
        Assert.All(icons.itemArray, loader => Assert.Equal(new Vector2(64), loader.UiNode.Size));

        host.Run(icons.RemoveItems);
        host.Step();
        Assert.Empty(icons.cells.Children);
    }

    record Portrait(string? portraitIconUrl) : IRenderableIcon;

    static void Show(UiNode node) => Ui.Canvas(0, node).SetParent(null);
}
