/*
 * Loads the resource requests once into a cached task and then keeps that task's list up to date
 * in place. Pushed data either updates known requests or adds unknown ones at the front, and both
 * paths do nothing until the first load has been asked for. Every request is built by
 * CreateResourceRequestMessageModel, which also connects its removal, reading and donation to this
 * model.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The members' resource requests of the service tab, and the donations to them.</summary>
public partial class ServiceMessageCategoryModel
{
    /// <summary>
    /// Without a group, the cached result is a finished empty list, so no call is sent;
    /// OnChangeGroup resets the field, and the next ask decides again.
    /// </summary>
    public Task<List<GroupMessageModel>> GetResourceRequestPromise() =>
        resourceRequestPromise ??= hasGroup
            ? CreateGetResourceRequestPromise()
            : Task.FromResult<List<GroupMessageModel>>([]);

    public async Task<List<GroupMessageModel>> CreateGetResourceRequestPromise()
    {
        var club = clubChanges;
        var answer = await Api.Post<RawResourceRequestsResponse>(GroupApiCommand.GET_RESOURCE_REQUESTS, []);
        if (club != clubChanges)
            return [];
        if (answer.data == null)
            throw new InvalidOperationException(answer.error?.message ?? "No resource requests");
        List<GroupMessageModel> list = [];
        // Only unfilled requests with both numbers present are listed: 3 of 10 is kept, while 10
        // of 10 or a missing capacity is left out.
        foreach (var record in answer.data.resource_requests ?? [])
            if (record.data is { progress: { } progress, capacity: { } capacity } && progress < capacity)
                list.Add(CreateResourceRequestMessageModel(record));
        return list;
    }

    public ResourceRequestMessageModel CreateResourceRequestMessageModel(RawGroupMessage record)
    {
        // The player's own requests share the me instance instead of a second UserModel; a record
        // without a user gives a null sender.
        UserModel? sender =
            record.user == null ? null
            : record.user.id == me.id ? me
            : new UserModel(record.user);
        // Anything but generate equal to 1, missing data included, makes the paid variant.
        var request =
            record.data?.generate == 1
                ? new ResourceRequestMessageModel(record, userData, sender, me.id)
                : new ResourceRequestPaidMessageModel(record, userData, sender, me.id);
        // The player's own request never counts as new.
        request.isNew = !request.isMe && GetIsMessageNew(request, record.time);
        request.removeSignal.AddOnce(_ => OnResourceRequestRemoved(request).Forget());
        request.donateSignal.Add(Donate);
        // An own request whose timer still runs carries the remaining wait, so the cooldown is
        // restored from it on loading as well as on a push.
        if (request.isMe && request.timer.running)
        {
            InitResourceRequestCooldown(request.timer.secondsLeft);
            groupHandler.ResetResourceRequestProcessingFlag();
        }
        SetReadListener(request);
        TryIncreaseUnreadMessageCount(request);
        return request;
    }

    // An unread request that leaves lowers the badge, as a join request does: else its count would stay for good.
    async Task OnResourceRequestRemoved(ResourceRequestMessageModel request)
    {
        // A request is unread while OnReadMessage still listens to it, so this must be read before
        // the next line detaches the listener.
        var wasUnread = request.readSignal?.Has(OnReadMessage) == true;
        request.readSignal?.Remove(OnReadMessage);
        request.donateSignal.RemoveAll();
        if (resourceRequestPromise is not { } promise)
            return;
        // Awaiting the captured task gives the list even if the field is reset meanwhile.
        var list = await promise;
        list.Remove(request);
        if (wasUnread)
        {
            DecreaseUnreadMessageCount();
            await UpdateNotificationCount();
        }
    }

    /// <summary>Gives to the request; a refusal (the request filled or ended meanwhile, say) is told, and its row can be used again.</summary>
    public void Donate(ResourceRequestMessageModel request)
    {
        // The first callback handles a refusal, the last one a success.
        userData.SendCommand(
            new GroupResourceRequestDonateCommand(
                request.id,
                () =>
                {
                    userData.uiModel.ShowErrorNotification(Translator.Translate("ui_group_action_refused"));
                    request.Update(null);
                },
                request.ShowDonatedNotification
            )
        );
        userData.fbLogger.GroupResourceDonate(request.resourceId);
    }

    public void UpdateResourceRequests(Dictionary<string, RawGroupMessage>? data) =>
        RunUpdateResourceRequests(data).Forget();

    async Task RunUpdateResourceRequests(Dictionary<string, RawGroupMessage>? data)
    {
        if (data == null || resourceRequestPromise == null)
            return;
        var list = await resourceRequestPromise;
        // Looped over a copy, since an update that ends in removal takes the request out of this
        // same list.
        foreach (var request in list.OfType<ResourceRequestMessageModel>().ToList())
            if (data.TryGetValue(request.id, out var record) && record != null)
                request.Update(record);
    }

    public void AddNewResourceRequests(Dictionary<string, RawGroupMessage>? data) =>
        RunAddNewResourceRequests(data).Forget();

    async Task RunAddNewResourceRequests(Dictionary<string, RawGroupMessage>? data)
    {
        if (data == null || resourceRequestPromise == null)
            return;
        var promise = resourceRequestPromise;
        var list = await promise;
        // A different task means the group changed during the wait, so the records no longer
        // belong to the shown list.
        if (promise != resourceRequestPromise)
            return;
        List<GroupMessageModel> collected = [];
        // Null records are dropped by OfType, and an id already in the list or met earlier in this
        // batch is skipped, so a repeated push adds nothing.
        foreach (var record in data.Values.OfType<RawGroupMessage>().Where(IsResourceRequest))
            if (!list.Exists(known => known.id == record.id) && !collected.Exists(known => known.id == record.id))
                collected.Add(CreateResourceRequestMessageModel(record));
        if (collected.Count == 0)
            return;
        // The list is the one inside the cached task, so a later GetMessages returns these
        // requests too.
        list.InsertRange(0, collected);
        AddNewMessagesToQueue(collected);
        await UpdateNotificationCount();
        // A batch of only the player's own requests arrives silently.
        if (collected.OfType<BaseChatMessageModel>().Any(message => message.isNew))
            SoundManager.PlayChatNotificationSound();
    }

    /// <summary>The section of new messages carries the chat's texts too: a request is known by its resource.</summary>
    static bool IsResourceRequest(RawGroupMessage record) => record.data?.resource_id != null;

    public void RemoveUserResourceRequest(int id) => RunRemoveUserResourceRequest(id).Forget();

    async Task RunRemoveUserResourceRequest(int id)
    {
        if (resourceRequestPromise == null)
            return;
        var list = await resourceRequestPromise;
        // Takes the first request of that user; if there is none, nothing happens.
        list.OfType<ResourceRequestMessageModel>().FirstOrDefault(request => request.user?.id == id)?.Remove();
    }

    public void InitResourceRequestCooldown(int? timeLeft) => chatHandler.requestCooldown.InitCooldown(timeLeft);
}
