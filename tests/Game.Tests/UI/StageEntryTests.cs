/*
 * Checks when views get their stage entry and exit callbacks. Each test hangs probe views under a
 * root canvas, steps the hosted loop and reads the counters that the nested probe class keeps.
 * Activation and entry are separate moments: a change made through host.Run is expected to show in
 * the entry counter only after a following host.Step(2), while an exit is counted by the time
 * host.Run returns.
 */
namespace Furrowdale.Tests.UI;

public class StageEntryTests : HostedTest
{
    // A view enters at the first fixed step of a later frame than its activation; two frames hold at least one.
    [Fact]
    public void Views_enter_the_stage_after_their_activation_once_each_and_only_while_in_the_scene()
    {
        var views = new List<Counting>();
        var root = Ui.Canvas(0);
        root.SetParent(null);
        for (var i = 0; i < 300; i++)
        {
            views.Add(Ui.Box($"view {i}").Add<Counting>());
            views[^1].Node.SetParent(root);
        }
        var (left, back) = (views[1], views[2]);
        host.Run(() =>
        {
            left.Node.Active = false;
            // Out and in again before its entry: it comes in once, from the last activation.
            back.Node.Active = false;
            back.Node.Active = true;
        });
        // No step has run yet, so attaching and activating alone must leave the counters at zero.
        Assert.All(views, view => Assert.Equal(0, view.entries));

        host.Step(2);
        Assert.Equal(0, left.entries);
        Assert.All(views.Where(view => view != left), view =>
            Assert.Equal((1, true), (view.entries, view.isAddedToStage))
        );

        // Out and back in: it enters again.
        host.Run(() => views[0].Node.Active = false);
        Assert.Equal(1, views[0].exits);
        host.Run(() => (views[0].Node.Active, left.Node.Active) = (true, true));
        // Reactivated but not yet stepped: the counts are still the old 1 and 0, and the step
        // below raises them to 2 and 1.
        Assert.Equal((1, 0), (views[0].entries, left.entries));
        host.Step(2);
        Assert.Equal((2, 1), (views[0].entries, left.entries));
    }

    [Fact]
    public void A_view_that_fails_to_enter_keeps_the_others_from_failing_with_it()
    {
        var root = Ui.Canvas(0);
        root.SetParent(null);
        var broken = Ui.Box("broken").Add<Counting>();
        broken.fails = true;
        broken.Node.SetParent(root);
        var whole = Ui.Box("whole").Add<Counting>();
        whole.Node.SetParent(root);
        host.Step(2);
        Assert.Equal((1, 1), (broken.entries, whole.entries));
        Assert.Contains(host.Errors, error => error.Contains("cannot enter"));
    }

    sealed class Counting : UIContainer
    {
        public int entries;
        public int exits;
        public bool fails;

        protected override void AfterAddedToStage()
        {
            // Counted before the throw, so a failed entry still shows as one attempt and a retry
            // would show as two.
            entries++;
            if (fails)
                throw new InvalidOperationException("This view cannot enter.");
        }

        protected override void AfterRemovedFromStage() => exits++;
    }
}
