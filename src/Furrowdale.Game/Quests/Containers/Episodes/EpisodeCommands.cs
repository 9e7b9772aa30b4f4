namespace Furrowdale.Quests.Containers;

/// <summary>
/// A command about one episode, which marks it busy until its answer. The answer brings the episode's record, which
/// frees it; a refusal, or an answer without that record, frees it too, so that the map goes on answering presses.
/// </summary>
public class EpisodeCommand(string name, EpisodeModel episode, params ReadOnlySpan<(string key, object? value)> more)
    : BaseCommand(name, [("episode_id", episode.instanceId), .. more])
{
    protected EpisodeModel episode { get; } = episode.Busy();
    readonly int records = episode.recordsApplied;

    protected override void ProcessErrorResponse() => episode.ClearProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => episode.LeftWaiting(records);
}

public class EpisodeStart(EpisodeModel episode) : EpisodeCommand(CommonCommandTypes.EPISODE_START, episode)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        userData.fbLogger.EpisodeStart(episode.instanceId);
        userData.episodesHandler.updateAvailableEpisodeCount.Invoke();
    }
}

public class EpisodeComplete(EpisodeModel episode) : EpisodeCommand(CommonCommandTypes.EPISODE_COMPLETE, episode)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        episode.OnEpisodeComplete();
        userData.fbLogger.EpisodeComplete(episode.instanceId);
    }
}

public class EpisodeProlong(EpisodeModel episode, int time)
    : EpisodeCommand(CommonCommandTypes.EPISODE_PROLONG, episode, ("prolong_time", time))
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        episode.AfterProlong();
    }
}

/// <summary>
/// Takes a finished episode's reward: what it costs is taken at once, what it gives is shown to share and credited when
/// that window closes. An answer without a reward opens no window.
/// </summary>
public class EpisodeGeneratorUser(EpisodeModel episode)
    : ShareDropLootCommand(CommonCommandTypes.EPISODE_GENERATOR_USE, episode.Busy(), ("episode_id", episode.instanceId))
{
    readonly EpisodeModel episode = episode;
    readonly int records = episode.recordsApplied;

    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall)
    {
        if (GetLoot(resources) is [_, ..] loot)
            userData.sharingActivity.ShowSharingWindow(model, loot, IsModalWindow(), isAlwaysSmall);
    }

    protected override void ProcessErrorResponse() => episode.ClearProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => episode.LeftWaiting(records);
}

/// <summary>The episodes map has been looked at: the server completes the quests that asked for it.</summary>
public class EpisodesWindowShowCommand() : BaseCommand(CommonCommandTypes.EPISODE_SHOW);

/// <summary>An episode's countdown has run out. The refused trigger is asked again by its timer.</summary>
public class EpisodeTrigger(EpisodeModel episode)
    : TriggerCommand(CommonCommandTypes.EPISODE_TRIGGER, episode.instanceId, TimerType.TYPE_EPISODE)
{
    readonly EpisodeModel episode = episode;
    readonly int records = episode.recordsApplied;

    protected override void ProcessErrorResponse() => episode.ClearProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => episode.LeftWaiting(records);
}

/// <summary>Pays a prolongation's premium part, asking first where the price is high, and sends it.</summary>
public class EpisodeProlongAction(EpisodeModel target, ProlongHiringPlanModel plan)
    : SpendPremiumAction(plan.GetPremiumAmount())
{
    public override List<string?> iconUrls => [target.iconUrl];

    public override string descriptionText =>
        Translator.Translate("ui_window_confirm_prolong_episode", new() { ["episode_name"] = target.name });

    protected override ISoundActionData? skipSound => null;

    protected override AbstractCommand? command => new EpisodeProlong(target, plan.prolongLibTime);

    protected override void IsProcessing(bool value) => target.isProcessing = value;

    protected override void LogFbEvent() =>
        userData.fbLogger.EpisodeProlong(target.instanceId, confirmAmount, plan.prolongTime);

    public override void ConfirmAction()
    {
        base.ConfirmAction();
        plan.AfterConfirm();
    }
}
