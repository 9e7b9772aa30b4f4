namespace Furrowdale.Seasons;

/// <summary>
/// The milestone tracks of the player: made from the login's answer only, then updated by each answer's
/// "event_milestones"; a null record or a "time_left" of 0 ends one. A track linked to a contest is shown in the
/// contest's window; the others have a button on the HUD.
/// </summary>
public class EventMilestoneHandler(UserData userData)
{
    readonly List<EventMilestoneModel> _eventMilestones = [];

    public UserData userData { get; } = userData;

    /// <summary>A track that cannot be made is logged and left out; the others and the login go on.</summary>
    public void Init(Dictionary<int, IRawUserEventMilestoneData?>? data)
    {
        if (data == null)
            return;
        foreach (var (id, record) in data)
        {
            if (record?.time_left == null)
                continue;
            if (Library.Instance.eventMilestones?.GetValueOrDefault(id) is not { } staticData)
            {
                Logger.LogError($"[event milestone] Library data not found. Id {id}");
                continue;
            }
            Attempt.OrLog($"[event milestone] Init event milestone {id} error. ", () =>
            {
                var model = staticData.CreateModel(userData);
                try
                {
                    model.Update(record);
                }
                catch
                {
                    model.Remove();
                    throw;
                }
                _eventMilestones.Add(model);
            });
        }
    }

    public void Update(Dictionary<int, IRawUserEventMilestoneData?>? data)
    {
        if (data == null)
            return;
        foreach (var (id, record) in data)
        {
            if (record == null || record.time_left == 0)
            {
                RemoveEventMilestone(id);
                continue;
            }
            if (GetEventMilestone(id) is { } model)
                Attempt.OrLog($"[event milestone] Update event milestone {id} error. ", () => model.Update(record));
        }
    }

    public void RemoveEventMilestone(int id)
    {
        if (GetEventMilestone(id) is not { } model)
            return;
        model.Remove();
        _eventMilestones.Remove(model);
        UpdateMainUIView();
    }

    public EventMilestoneModel? GetEventMilestone(int id) => _eventMilestones.Find(model => model.instanceId == id);

    public List<EventMilestoneModel> GetEventMilestones() => _eventMilestones;

    /// <summary>
    /// Each track finds the contest it belongs to. One that cannot is logged and stays unattached: neither it nor the
    /// tracks after it keep the village from loading.
    /// </summary>
    public void OnLocationInitialized()
    {
        foreach (var model in _eventMilestones)
            Attempt.OrLog("[event milestone] Init relations error. ", model.InitRelations);
        UpdateMainUIView();
    }

    /// <summary>The HUD's buttons: the tracks of no contest whose last threshold is still ahead.</summary>
    public void UpdateMainUIView() =>
        userData.uiModel.panelModel.updateEventMilestonesViewSignal.Invoke([
            .. _eventMilestones.Where(model => model.ui.relation == null && !model.isLastMilestoneReached),
        ]);

    public void ShowUnlockQuestNotification(string text, QuestModel quest)
    {
        var milestone = _eventMilestones.Find(model =>
            model.ui.relation == null && model.unlockCompleteQuestChain.Exists(step => step.id == quest.instanceId)
        );
        if (milestone != null)
            userData.uiModel.ShowGameNotification(
                new EventMilestoneQuestNotificationModel(milestone, quest.GetNotificationIconUrl(), text)
            );
    }
}
