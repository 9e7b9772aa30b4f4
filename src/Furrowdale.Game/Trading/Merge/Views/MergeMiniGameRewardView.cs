/*
 * Shows the reward's picture and amount beside the progress bar. Init fills in the reward but
 * leaves the bar alone; MergeMiniGameOrdersView sets the progress separately and switches the bar
 * on or off as the cooldown ends or begins.
 */
namespace Furrowdale.Trading;

/// <summary>The round's reward, and how many of its three orders are done.</summary>
public class MergeMiniGameRewardView : UIComponent
{
    public ImageLoader rewardImage = null!;
    public TextBox rewardHeader = null!;
    public TextBox rewardDelta = null!;
    public MergeMiniGameRewardProgressBar progressBar = null!;

    public CostModel? reward { get; private set; }

    public void Init(CostModel? mainReward, string? pictureUrl)
    {
        reward = mainReward;
        rewardHeader.text = Translator.Translate("ui_merge_mini_game_reward_header");
        // A delta of 5 reads "x5". With no reward the text is emptied, so that an amount from an
        // earlier Init does not linger.
        rewardDelta.text = mainReward is { } shown ? $"x{shown.delta}" : "";
        rewardImage.LoadImage(pictureUrl).Forget();
    }

    /// <summary>
    /// Hides or shows the bar alone; the picture, header and amount stay in both states.
    /// </summary>
    public void DrawActiveState() => progressBar.UiNode.Active = true;

    /// <summary>While the next round is awaited, the progress is not shown.</summary>
    public void DrawInactiveState() => progressBar.UiNode.Active = false;

    public static UiNode Build(out MergeMiniGameRewardView view)
    {
        view = new();
        return Kit.Panel(
                Kit.Picture(out view.rewardImage, 96),
                Kit.Column(
                        8,
                        Kit.Line(out view.rewardHeader, TextStyles.Heading, Place.Left),
                        Kit.Line(out view.rewardDelta, TextStyles.Body, Place.Left),
                        MergeMiniGameRewardProgressBar.Build(out view.progressBar)
                    )
                    .Flexible()
            )
            .With(view);
    }
}
