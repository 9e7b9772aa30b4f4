/*
 * Plays an order commentator's remark through on the test host's clock, checking at set moments
 * the bubble's text and opacity, the customer's opacity and how often the hide signal was raised.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

public class OrderCommentatorTests : LibraryTest
{
    [Fact]
    public void A_remark_stays_three_seconds_and_then_the_customer_fades_away_once()
    {
        Build();
        var hidden = 0;
        var view = host.Run(() =>
        {
            Ui.Canvas(0, OrderCommentatorView.Build(out var commentator)).SetParent(null);
            commentator.Init(new OrderCommentatorData(new() { comments = ["Lovely, thank you!"] }));
            commentator.hideCommentSignal.Add(() => hidden++);
            commentator.ShowComment();
            return commentator;
        });
        var bubble = view.Node.GetInChildren<TextBox>()!;

        host.Advance(0.2);
        Assert.Contains("Lovely, thank you!", bubble.text);
        Assert.InRange(bubble.Node.GetInParents<UiGroup>()!.Opacity, 0.01f, 0.99f);
        // This makes 2.9 seconds in all, with the customer still in full view; at 3.4 the fade is
        // over and the signal has come once.
        host.Advance(2.7);
        Assert.Equal((1f, 0), (view.canvasGroup.Opacity, hidden));
        host.Advance(0.5);
        Assert.Equal((0f, 1, false), (view.canvasGroup.Opacity, hidden, bubble.Node.IsActiveInScene));
        host.Advance(5);
        Assert.Equal(1, hidden);
    }
}
