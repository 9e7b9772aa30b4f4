/*
 * Shows a track that is open to the player, inside the track's window. Build makes the view and
 * fills its parts, so it has to run before DrawView, which copies the track's pictures and texts
 * into them and starts the progress bar. Later changes of points reach the bar through its own
 * listener, not through this view.
 */
namespace Furrowdale.Seasons;

/// <summary>The track's picture with its last prize, what it is about, and the bar of the step under way.</summary>
public class EventMilestoneActiveView : UIComponent
{
    ContextImagePreview contextImage = null!;
    ImageLoader targetIcon = null!;
    TextBox amountLabel = null!;
    TextBox title = null!;
    TextBox description = null!;
    EventMilestoneProgressBar progress = null!;
    EventMilestoneModel? milestone;

    public void DrawView(EventMilestoneModel track)
    {
        milestone = track;
        contextImage.SetContextImage(track.ui.backgroundUrl);
        targetIcon.LoadImage(track.ui.targetRewardUrl);
        title.text = Translator.Translate("ui_milestone_target_reward");
        description.text = Translator.Translate(track.ui.description);
        // The bar needs its track before Init, which returns early without one.
        progress.milestone = track;
        progress.visible = true;
        progress.Init();
        // The amount belongs to the track's final milestone, not to the step under way, whose
        // prize the bar shows.
        amountLabel.text = $"{track.GetFinalMilestoneRewardAmount()}";
    }

    public static UiNode Build(out EventMilestoneActiveView view)
    {
        // Made first, since the out arguments below write straight into its fields.
        view = new();
        return Kit.Column(
                18,
                // The last prize stands beside the track's picture, clear of it whatever the picture's shape.
                Kit.Row(
                    24,
                    Kit.Scenery(out view.contextImage, 640, 300),
                    Kit.Panel(
                            Kit.Column(
                                4,
                                Kit.Text(out view.title, TextStyles.Caption).Sized(280, 64),
                                Kit.Picture(out view.targetIcon, 116),
                                Kit.Line(out view.amountLabel, TextStyles.LightLarge)
                            )
                        )
                        .Sized(320, 300)
                ),
                Kit.Text(out view.description).Sized(1000, 90),
                EventMilestoneProgressBar.Build(out view.progress)
            )
            .With(view);
    }
}
