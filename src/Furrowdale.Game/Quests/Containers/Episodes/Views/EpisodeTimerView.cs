/*
 * Feeds an episode's timer to the base countdown and supplies the word drawn in its place. Init
 * and SetEpisode both store the episode before handing its timer over, because DrawStaticText
 * reads the stored model.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The countdown of an episode on its ribbon, or a word for where it stands.</summary>
public class EpisodeTimerView : LifetimeTimerView
{
    public EpisodeModel? model { get; private set; }

    public virtual void Init(EpisodeModel episode)
    {
        model = episode;
        Init(episode.timer);
    }

    public void SetEpisode(EpisodeModel? episode)
    {
        if (episode == null)
            return;
        model = episode;
        SetTimer(episode.timer);
    }

    public void StartUpdatingTimer() => SetTimer(model?.timer);

    public void StopUpdatingTimer()
    {
        StopFollowing();
        DrawStaticText();
    }

    /// <summary>
    /// The arms are tried in order, so an episode that is both completed and failed reads as
    /// completed. A null model, or an active episode that is not endless, gives an empty text.
    /// </summary>
    public override void DrawStaticText() =>
        SetTimerText(
            model switch
            {
                { isFinished: true } or { isCompleted: true } => Translator.Translate("ui_episode_completed"),
                { isFailed: true } => Translator.Translate("ui_event_expired"),
                { isActive: true, isEndless: true } => Translator.Translate("ui_episode_active_filter"),
                _ => "",
            }
        );

    protected override bool EnableTimerUpdate() => timer is { secondsLeft: > 0 };
}
