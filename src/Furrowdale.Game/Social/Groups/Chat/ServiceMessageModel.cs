namespace Furrowdale.Social.Groups;

/// <summary>A row of the service tab with accept and reject buttons.</summary>
public abstract class ServiceMessageModel(RawGroupMessage data, GroupHandler groupHandler, UserData userData)
    : GroupMessageModel(data)
{
    public GroupHandler groupHandler { get; } = groupHandler;
    public UserData userData { get; } = userData;
    public RawGroupMessage data { get; } = data;

    public abstract void AcceptRequest(Action? onSuccess, Action<string>? onReject);

    public abstract void RejectRequest(Action? onSuccess, Action<string>? onReject);

    /// <summary>
    /// Posts the player's answer to the row. The row goes once the server took it; a refusal or a failure leaves it,
    /// tells the player so in the game's own words, and gives the caller the reason.
    /// </summary>
    protected async Task Answer(
        Func<Task<RawApiResponseData<object>>> post,
        Action? onSuccess,
        Action<string>? onReject
    )
    {
        try
        {
            var answer = await post();
            if (answer.error != null)
            {
                Logger.LogWarn(
                    $"[group] the server did not take the answer to {GetType().Name} {id}. {answer.error.message}"
                );
                Refuse(
                    Translator.Translate("ui_group_action_refused"),
                    answer.error.message ?? "Server responded with error",
                    onReject
                );
                return;
            }
            Remove();
            onSuccess?.Invoke();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
            Refuse(Translator.Translate("ui_group_action_refused"), e.Message, onReject);
        }
    }

    /// <summary>Tells the player why the row's action did not go through, and its caller the reason.</summary>
    protected void Refuse(string told, string reason, Action<string>? onReject)
    {
        userData.uiModel.ShowErrorNotification(told);
        onReject?.Invoke(reason);
    }
}
