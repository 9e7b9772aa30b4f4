using Newtonsoft.Json.Linq;

namespace Furrowdale.Social;

/// <summary>
/// The game's news: loaded once the player's first location is ready and every hour after, kept in the server's
/// order, with the news button's mark lit while a post is unread. Marking read and claiming a gift change the posts at
/// once and tell the server, which only logs a failure.
/// </summary>
public class NewsHandler
{
    readonly UserData userData;

    public NewsHandler(UserData userData)
    {
        this.userData = userData;
        userData.uiModel.panelModel.TopRightModel.rightPanelDropDownModel.openNewsWindowSignal.Add(OpenNewsWindow);
    }

    /// <summary>Milliseconds between two loads of the news.</summary>
    public const int REQUEST_TIMEOUT = 3600000;

    public readonly Signal onNewsLoaded = new();

    /// <summary>The posts of the last load; none before the first.</summary>
    public List<NewsPostData>? news { get; private set; }

    public void OnLocationInitialized()
    {
        Init();
        _ = Reload();
    }

    /// <summary>
    /// Loads the news again each period of real time, which a paused game does not hold back, for as long as this
    /// player's state is the game's: a new login makes its own handler.
    /// </summary>
    async Task Reload()
    {
        while (true)
        {
            // Looked at each frame: a wait of an hour would hold the whole of a state that a new login or a reload
            // has replaced for that hour, one more game in memory for each reload.
            var due = Clock.RealTime + REQUEST_TIMEOUT / 1000.0;
            await Wait.Until(() => ApplicationBase.userData != userData || Clock.RealTime >= due);
            if (ApplicationBase.userData != userData)
                return;
            Init();
        }
    }

    public void Init() => _ = Load();

    async Task Load()
    {
        try
        {
            if (await RequestNews() is { } records)
            {
                CreateNews(records);
                onNewsLoaded.Invoke();
                UpdateNotificationCount();
            }
        }
        catch (Exception error)
        {
            Logger.LogError($"[news] loading error: {error}");
        }
    }

    /// <summary>The answer's posts, or null when the request failed: the next period tries again.</summary>
    public async Task<List<JToken>?> RequestNews()
    {
        var answer = await Api.Get<RawApiResponseData<List<JToken>>>(
            "news",
            new() { ["language"] = userData.language, ["is_mobile"] = "1" }
        );
        if (answer?.error is { } error)
        {
            Logger.LogError($"[news] loading error: {error.message}");
            return null;
        }
        return answer?.data ?? [];
    }

    /// <summary>One post per record, in order; a record that cannot be read is logged and passed over.</summary>
    public void CreateNews(List<JToken>? records)
    {
        var posts = new List<NewsPostData>();
        foreach (var record in records ?? [])
        {
            try
            {
                posts.Add(NewsPostData.Read(record));
            }
            catch (Exception error)
            {
                Logger.LogError($"Create news id = {(record as JObject)?["id"]} error. {error.Message}");
            }
        }
        news = posts;
    }

    public void UpdateNotificationCount()
    {
        if (news == null)
            return;
        userData.uiModel.panelModel.TopRightModel.UpdateNewsNotification(news.Exists(post => !post.read));
    }

    public void OpenNewsWindow() => userData.uiModel.ShowWindow(new NewsWindowModel(this, userData));

    /// <summary>
    /// Does what the post's button shows, the first of its wares, quests, event, episode and season that it names, or
    /// tells why that can be shown no more.
    /// </summary>
    public void OnShowNews(NewsPostData? post)
    {
        if (post == null)
        {
            Logger.LogError("News data is empty.");
            return;
        }
        var ui = userData.uiModel;
        ui.CloseAllWindowsAndPanels();
        if (post.show_button_config is not { } button)
            return;
        if (button.wares != null || button.categories != null)
            ShowWares(button);
        else if (button.quests != null)
            ShowQuest(button);
        else if (button.event_id is { } eventId)
            ShowEvent(button, eventId);
        else if (button.episode is { } episode)
            ShowEpisode(episode);
        else if (button.season_id != null)
            ShowSeasonPassWindow(button);
    }

    void ShowEvent(RawNewsShowButtonConfigData button, int eventId)
    {
        if (eventId != userData.eventsHandler.activeEventId)
            ShowWrongNews(button.news_event_inactive);
        else
            userData.eventsHandler.activeEvent?.HandlePanelClick();
    }

    void ShowEpisode(int episode) => new ShowEpisodeWindowAction(userData, episode).Execute();

    /// <summary>
    /// The season named shows its pass while it runs and the player's level is high enough for it; another season
    /// than the one that runs is over.
    /// </summary>
    void ShowSeasonPassWindow(RawNewsShowButtonConfigData button)
    {
        if (
            userData.seasonsHandler.activeSeason is not { enableEntities: true } season
            || season.instanceId != button.season_id
        )
            ShowWrongNews(button.news_season_inactive);
        else if (!season.isLevelReached)
            ShowWrongNews(button.news_season_level_not_reached);
        else
        {
            userData.uiModel.CloseAllWindows();
            season.ShowSeasonWindow();
        }
    }

    void ShowWares(RawNewsShowButtonConfigData button)
    {
        var wares = new ShowCategoryWares(userData, button.categories, button.wares, true);
        if (wares.canExecute)
            wares.Execute();
        else
            ShowWrongNews(button.not_available_wares_descr);
    }

    void ShowQuest(RawNewsShowButtonConfigData button)
    {
        var quest = new FindAndShowQuestAction(userData, button.quests!);
        if (!quest.hasQuest)
            ShowWrongNews(button.quest_inactive_descr);
        else if (quest.isArchivedQuest)
            ShowWrongNews(button.quest_archive_descr);
        else
            quest.Execute();
    }

    /// <summary>A post that names no message for its case says that what it showed is gone.</summary>
    void ShowWrongNews(string? messageAlias) =>
        userData.uiModel.ShowInfoWindow(new WrongNewsWindowData(messageAlias ?? "ui_wrong_news_default"));

    /// <summary>Claims the post's gift, which goes to the inbox; the post offers it no more.</summary>
    public void OnGiftButtonClick(NewsPostData post)
    {
        _ = RequestGifts(post.id);
        post.gift_received = true;
    }

    public async Task RequestGifts(string newsId)
    {
        try
        {
            await Api.Post("news/receive-gift", new() { ["news_id"] = newsId });
        }
        catch (Exception error)
        {
            Logger.LogError($"[news] Request gifts error: {error.Message}");
        }
    }

    public async Task RequestMarkAsRead(string[] ids)
    {
        try
        {
            await Api.Post("news/mark-as-read", new() { ["ids"] = string.Join(",", ids) });
        }
        catch (Exception error)
        {
            Logger.LogError($"[news] Mark as read error: {error.Message}");
        }
        UpdateNotificationCount();
    }
}
