/*
 * Draws a step's prize for the progress bar, which calls DrawView again at each change of points.
 * The step drawn last is remembered, so the picture and amount are renewed only for another step.
 */
namespace Furrowdale.Seasons;

/// <summary>The prize of a step: its one reward with the amount, or the step's own picture for several.</summary>
public class EventMilestoneRewardView : UIComponent
{
    InteractiveImageLoader icon = null!;
    ShineEffectView shine = null!;
    TextBox amount = null!;
    MilestoneData? milestone;

    public void DrawView(MilestoneData step)
    {
        // Stands before the early return: leaving the stage hides the shine, and the same step may
        // be shown again.
        shine.Show();
        if (step == milestone)
            return;
        milestone = step;
        if (step.rewards.Count > 1)
        {
            icon.LoadImage(step.iconUrl);
            amount.text = "";
        }
        else
        {
            // Reached with one reward or none, so a step must have at least one: an empty list
            // throws here.
            var reward = step.rewards[0];
            icon.LoadImage(Library.Instance.GetResourceData(reward.resourceId)?.iconUrl);
            amount.text = $"{reward.GetAbsoluteDelta()}";
        }
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        shine.Hide();
    }

    public static UiNode Build(out EventMilestoneRewardView view)
    {
        view = new();
        return Ui.Box(
                Kit.Rays(out view.shine, 160).Hidden(),
                Kit.ClickablePicture(out view.icon, 96),
                Kit.Line(out view.amount, TextStyles.Outlined(30, Palette.WoodDark)).OnCorner(Place.BottomRight, 4)
            )
            .Sized(120)
            .With(view);
    }
}
