/*
 * Carries one shared thing and its rewards to the share window, and keeps the layout made for it.
 */
namespace Furrowdale.Social;

public class ShareWindowModel : WindowBaseModel
{
    public const string ONE_LINE = "share_rewards_one_line";

    readonly IShareModel model;
    readonly List<LootModel>? rewards;
    BaseShareLayout? layout;

    public ShareWindowModel(IShareModel model, List<LootModel>? rewards, string type = ONE_LINE)
        : base(type) =>
        (this.model, this.rewards, canCloseByParent, headerText) = (model, rewards, false, model.headerText);

    public string? backgroundImageUrl => model.backgroundImageUrl;

    public BaseShareLayout? GetLayout()
    {
        // A layout is requested until the model returns one, then reused; it may stay null.
        layout ??= model.RenderShareLayout();
        layout?.rewards = rewards;
        return layout;
    }

    /// <summary>
    /// Compares the shared things by reference, so two windows for the same thing count as one,
    /// whatever their rewards.
    /// </summary>
    public override bool IsSameWindow(WindowBaseModel other) => (other as ShareWindowModel)?.model == model;
}
