/*
 * Joins a condition's fixed definition with the player's latest state and tells the views of
 * changes. Server records enter through Update, which stores the state, sets completed and fires
 * the signals; ForceComplete fills in the same state locally. Skip and similar requests are
 * guarded by isProcessing, which a record, a forced completion or StopProcessing clears.
 * Subclasses hook in through Init, AfterCompleteSet, UpdateDomainProperties and PrepareHelper.
 */
namespace Furrowdale.Quests;

/// <summary>The player's progress on one condition. Its views are entered by item type, with an <c>ItemView</c> for its class.</summary>
public class QuestConditionModel : IRenderableItem
{
    public readonly Signal changeStateSignal = new();
    public readonly Signal completeConditionSignal = new();
    public readonly Signal skipCompleteSignal = new();

    protected readonly UserData userData;
    /// <summary>
    /// Null until the first Update or ForceComplete; progress reads as 0 until then.
    /// </summary>
    protected RawUserQuestConditionState? stateData;

    public QuestConditionModel(QuestConditionData staticModel, QuestData questData, UserData userData)
    {
        (this.staticModel, this.questData, this.userData, capacity) = (
            staticModel,
            questData,
            userData,
            staticModel.capacity
        );
        // A helper that cannot be created is logged and leaves conditionHelper null. The condition
        // then works without help, which is why the members below test for null.
        Attempt.OrLog($"[quests] create helper for condition [{staticModel.type}] error. ", () =>
            conditionHelper = staticModel.CreateHelper(userData)
        );
    }

    public QuestConditionData staticModel { get; }
    public QuestData questData { get; }
    public Helper? conditionHelper { get; private set; }
    public int id => staticModel.id;
    public int questId => staticModel.questId;
    public string questType => questData.questType;
    public string? iconUrl => staticModel.iconUrl;
    /// <summary>
    /// Starts with the definition's value and may be replaced by the state's in Update.
    /// </summary>
    public int capacity { get; private set; }
    public bool isProcessing { get; set; }
    public bool isFailed { get; set; }
    public bool isExpired { get; set; }
    public float premiumSkipRate => staticModel.premiumSkipRate;
    public virtual bool canBeShown => true;
    public virtual bool canBeSkipped => staticModel.canBeSkipped;
    public virtual int skipPrice => completed || !canBeSkipped ? 0 : priceOfRest;

    /// <summary>A built-in picture that marks the condition's icon in the views that have room for it.</summary>
    public virtual string? badgeName => null;

    /// <summary>
    /// The value is stored before the hook runs, so an override that reads completed sees the new
    /// one. The hook runs on every assignment, even of the same value; callers that want only
    /// changes compare first.
    /// </summary>
    public bool completed
    {
        get;
        set => AfterCompleteSet(field = value);
    }

    /// <summary>
    /// Rounds up, so a rate of 0.5 with 3 steps left costs 2. Progress beyond the capacity makes
    /// the remainder negative, and the clamp keeps the price at 0.
    /// </summary>
    protected int priceOfRest => (int)MathF.Ceiling(premiumSkipRate * Math.Max(GetProgressLeft(), 0));

    /// <summary>Runs once the quest has applied its first record.</summary>
    public virtual void Init() { }

    public int GetProgress() => staticModel.GetProgress(stateData);

    public int GetProgressLeft() => capacity - GetProgress();

    public string GetProgressText() => staticModel.GetProgressText(stateData, capacity);

    public string GetProgressTextAbbreviated() => staticModel.GetProgressTextAbbreviated(stateData, capacity);

    public bool HasProgress() => completed || GetProgress() > 0;

    public string GetDescription() =>
        userData.userPreferences.developerTipsVisible
            ? $"{staticModel.description} id:{id}:{staticModel.type}:skip:{premiumSkipRate}\ntags:[{staticModel.GetTags()}], {staticModel.GetAttributesJSON()}"
            : staticModel.description;

    /// <summary>
    /// False both without a helper and with a helper that has no action at present.
    /// </summary>
    public bool CanHelp() => conditionHelper?.GetAction() != null;

    public bool IsRequiredSharePost() => conditionHelper?.GetAction() is WareSharePostAction;

    public string? GetHelpButtonLabel() => conditionHelper?.label;

    public void Help() => conditionHelper?.UpdateAndExecute();

    public void UpdateHelperAction()
    {
        // A completed condition leaves its helper's action as it was.
        if (completed || conditionHelper is null)
            return;
        try
        {
            // Subclasses adjust the helper before it picks its action. An exception in either step
            // is logged and not passed on, so a caller refreshing several conditions can carry on.
            PrepareHelper(conditionHelper);
            conditionHelper.UpdateAction();
        }
        catch (Exception e)
        {
            Logger.LogError(
                $"[condition helper] update error. Condition id={id}, condition type= {staticModel.type}.Error: {e.Message}.Stacktrace: {e.StackTrace}"
            );
        }
    }

    /// <summary>
    /// Applies a server record. Both checks throw before anything changes, so a bad record leaves
    /// the old state in place. State and capacity are set before completed, because the hook and
    /// the listeners may read progress.
    /// </summary>
    public void Update(RawUserQuestCondition? data)
    {
        if (data is null)
            throw new InvalidDataException("Data must be not null");
        stateData = data.state ?? throw new InvalidDataException("State data must be not null");
        // Any record counts as the awaited answer, so the condition accepts requests again.
        isProcessing = false;
        // Zero means that the state brings no capacity of its own. With 5 in the definition, a
        // state of 8 makes it 8, and a later 0 leaves it at 8.
        if (stateData.capacity != 0)
            capacity = stateData.capacity;
        // Only a change gets through, so a repeated completed record does not announce completion
        // twice. A change back to false runs the hook but does not fire the completion signal.
        if (completed != data.completed)
        {
            completed = data.completed;
            if (completed)
                completeConditionSignal.Invoke();
        }
        // Must precede changeStateSignal, so that views redrawn by it see the subclass's updated
        // values.
        UpdateDomainProperties();
        changeStateSignal.Invoke();
    }

    /// <summary>
    /// Completes the condition without a signal, because its quest is done: the record that says so is also the answer
    /// that a choice, skip or gift for it waited for.
    /// </summary>
    public virtual void ForceComplete()
    {
        isProcessing = false;
        if (!completed)
            completed = true;
        // The quest can finish before this condition has had any record.
        stateData ??= new();
        // Fills the progress so that the texts agree with completion: a capacity of 5 reads 5/5.
        // Kinds measured by the flag need it set as well, since GetProgress ignores the number for
        // them.
        stateData.progress = capacity;
        if (staticModel.GetStateType() == QuestConditionState.COMPLETED)
            stateData.completed = capacity != 0;
    }

    /// <summary>Ends the wait for an answer, and lets the views offer their buttons again.</summary>
    public void StopProcessing()
    {
        isProcessing = false;
        changeStateSignal.Invoke();
    }

    public void Skip()
    {
        // Blocks a second purchase while an answer is awaited.
        if (isProcessing)
            return;
        if (completed)
            ShowAlreadyCompleted();
        else
            ExecuteSkipAction();
    }

    public BaseRenderableItem? Render(string itemType) => FindView(itemType)?.Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        FindView(itemType)?.ReRender(this, item);

    public Type? GetViewType(string itemType) => FindView(itemType)?.viewType;

    /// <summary>
    /// Drops all listeners of this model's own signals. Overrides must call it and also detach what
    /// they added to signals owned by others.
    /// </summary>
    public virtual void Dispose()
    {
        changeStateSignal.RemoveAll();
        completeConditionSignal.RemoveAll();
        skipCompleteSignal.RemoveAll();
    }

    /// <summary>False for the lists that leave this kind out.</summary>
    protected virtual bool HasItem(string itemType) => true;

    protected virtual void UpdateDomainProperties() { }

    protected virtual void PrepareHelper(Helper helper) { }

    protected virtual void AfterCompleteSet(bool value) { }

    protected virtual void ExecuteSkipAction() => new QuestSkipAction(this, skipPrice).Execute();

    protected void ShowAlreadyCompleted() =>
        userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_condition_already_completed"));

    /// <summary>
    /// Null means that this kind is deliberately absent from the list, and callers pass it on; an
    /// item type with no registered view throws instead.
    /// </summary>
    ItemView? FindView(string itemType) =>
        HasItem(itemType)
            ? ItemView.Find(this, itemType)
                ?? throw new NotSupportedException($"Conditions have no item of type {itemType}")
            : null;
}
