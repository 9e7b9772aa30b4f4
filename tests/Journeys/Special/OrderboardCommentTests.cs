/*
 * Completes an order in each language at 1600x900, then compares the comment text's drawn scale
 * with the HUD's factor.
 */
namespace Furrowdale.Journeys.Special;

public class OrderboardCommentTests : Journey
{
    // The board with its mayor is wider than the design size, and is drawn smaller to fit a screen of 16:9.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_mayor_s_line_reads_at_the_hud_s_size_beside_a_board_shrunk_to_fit(string language)
    {
        game.Device.Language = language;
        game.Start();
        game.Host.Resize(1600, 900);
        game.Wait(seconds: 0.5);
        var window = game.OpenOrders<OrderboardWindow>("orderboard");
        var card = game.OrderCard(0);
        // Without the goods, the press would open the purchase window instead of completing the
        // order.
        game.Supply(card.model.costs);
        game.Click(game.Button(Translator.Translate("ui_btn_complete"), within: card));
        game.Wait(seconds: 1);
        game.Screenshot($"special/orderboard-comment-1600x900-{language}");
        var hud = game.Find<PanelController>().Node.Get<UiScaler>()!.Factor;
        var text = game.Find<TextBox>(within: game.Find<CommentView>(within: window));
        // Drawn height over layout height gives the scale from all parents together: 40 units
        // drawn 30 high is 0.75.
        var scale = text.UiNode.WorldRect.Height / text.UiNode.Height;
        Assert.True(scale >= 0.99f * hud, $"\"{text.textField.Text}\" is drawn at {scale}, the HUD at {hud}");
    }
}
