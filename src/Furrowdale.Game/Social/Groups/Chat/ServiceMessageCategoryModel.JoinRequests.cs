/*
 * Loads the join requests once, then polls for changes on a timer that the first successful load
 * starts. GetJoinRequestsPromise caches the load as a task, and each poll puts a new task in its
 * place, so other methods reach the current list by awaiting joinRequestsPromise. Models are kept
 * in cachedRequest by user id, which lets a poll reuse the model of a user who is still asking.
 * Group changes clear these caches, and clubChanges guards the answers still on their way.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The join requests of the service tab, for a member who may accept them.</summary>
public partial class ServiceMessageCategoryModel
{
    public Task<List<GroupMessageModel>> GetJoinRequestsPromise() =>
        joinRequestsPromise ??= CreateGetJoinRequestPromise();

    public async Task<List<GroupMessageModel>> CreateGetJoinRequestPromise()
    {
        if (!hasGroup)
            return [];
        // Remembered before the await: if clubChanges differs afterwards, the answer belongs to
        // the former group, so it is dropped and no timer starts.
        var club = clubChanges;
        var answer = await GetJoinRequestsFromServer();
        if (club != clubChanges)
            return [];
        List<GroupMessageModel> list = [];
        foreach (var record in answer.requests ?? [])
            list.Add(cachedRequest.GetValueOrDefault(record.user_id) ?? CreateJoinRequest(record));
        // Clearing first keeps a repeated load from leaving two timers running.
        ClearRequestUpdateInterval();
        requestIntervalId = Ticker.SetInterval(UpdateJoinRequests, REQUEST_UPDATE_INTERVAL);
        return list;
    }

    public async Task<RawJoinRequestsResponse> GetJoinRequestsFromServer()
    {
        var answer = await Api.Post<RawJoinRequestsResponse>(
            GroupApiCommand.GET_REQUESTS,
            new() { ["group_id"] = $"{groupHandler.userGroupId}" }
        );
        return answer.data ?? throw new InvalidOperationException(answer.error?.message ?? "No join requests");
    }

    public RequestMessageModel CreateJoinRequest(RawJoinRequest record)
    {
        var request = new RequestMessageModel(record, groupHandler, userData);
        cachedRequest[record.user_id] = request;
        request.removeSignal.AddOnce(_ => OnJoinRequestRemoved(request).Forget());
        return request;
    }

    async Task OnJoinRequestRemoved(RequestMessageModel request)
    {
        // The entry goes only if it still holds this very model; a newer model for the same user
        // stays.
        if (cachedRequest.GetValueOrDefault(request.userId) == request)
            cachedRequest.Remove(request.userId);
        if (joinRequestsPromise is not { } promise)
            return;
        var list = await promise;
        DecreaseUnreadMessageCount();
        await UpdateNotificationCount();
        list.Remove(request);
    }

    public void UpdateJoinRequests()
    {
        if (!hasGroup)
            return;
        joinRequestsPromise = GetNewJoinRequestsPromise();
        joinRequestsPromise.Forget();
    }

    /// <summary>
    /// Compares the server's list with cachedRequest. With users 5 and 7 cached and an answer of 7
    /// and 9, the list is the known 7 and a new 9, only 9 is announced, and 5 is removed.
    /// </summary>
    public async Task<List<GroupMessageModel>> GetNewJoinRequestsPromise()
    {
        var club = clubChanges;
        var answer = await GetJoinRequestsFromServer();
        if (club != clubChanges)
            return [];
        List<GroupMessageModel> list = [];
        List<GroupMessageModel> added = [];
        var asking = new HashSet<int>();
        foreach (var record in answer.requests ?? [])
        {
            asking.Add(record.user_id);
            if (cachedRequest.GetValueOrDefault(record.user_id) is { } known)
                list.Add(known);
            else
            {
                var made = CreateJoinRequest(record);
                list.Add(made);
                added.Add(made);
            }
        }
        // Copied with ToList because removal takes entries out of cachedRequest through
        // OnJoinRequestRemoved.
        foreach (var gone in cachedRequest.Where(entry => !asking.Contains(entry.Key)).Select(e => e.Value).ToList())
            gone.Remove();
        if (added.Count > 0)
        {
            if (unreadMessageCount != null)
                unreadMessageCount += added.Count;
            AddNewMessagesToQueue(added);
            UpdateNotificationCount().Forget();
            SoundManager.PlayChatNotificationSound();
        }
        return list;
    }

    public void RemoveUserJoinRequest(int userId) => RunRemoveUserJoinRequest(userId).Forget();

    async Task RunRemoveUserJoinRequest(int userId)
    {
        if (joinRequestsPromise == null)
            return;
        var list = await joinRequestsPromise;
        list.OfType<RequestMessageModel>().FirstOrDefault(request => request.userId == userId)?.Remove();
    }

    public void ClearRequestUpdateInterval()
    {
        // Zero stands for no running timer.
        if (requestIntervalId != 0)
            Ticker.ClearInterval(requestIntervalId);
        requestIntervalId = 0;
    }
}
