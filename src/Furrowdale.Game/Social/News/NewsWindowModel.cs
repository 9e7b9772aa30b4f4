namespace Furrowdale.Social;

/// <summary>The news window's posts: those of the handler, replaced by each load while the window is open.</summary>
public class NewsWindowModel : WindowBaseModel
{
    public readonly Signal onNewsLoaded = new();

    readonly NewsHandler _handler;

    public NewsWindowModel(NewsHandler handler, UserData userData)
        : base("news")
    {
        (_handler, this.userData) = (handler, userData);
        headerText = Translator.Translate("news_window_title");
        news = handler.news;
        handler.onNewsLoaded.Add(OnNewsLoaded);
    }

    /// <summary>The posts when the window was made or last loaded; none before the first load.</summary>
    public List<NewsPostData>? news { get; private set; }

    public UserData userData { get; }

    void OnNewsLoaded()
    {
        news = _handler.news;
        onNewsLoaded.Invoke();
    }

    public List<NewsPostData>? GetNews() => _handler.news;

    /// <summary>Once any post is unread, every post is marked read, and all their ids go to the server.</summary>
    public void RequestMarkAsRead()
    {
        if (news is not { } posts || posts.TrueForAll(post => post.read))
            return;
        foreach (var post in posts)
            post.read = true;
        _ = _handler.RequestMarkAsRead([.. posts.Select(post => post.id)]);
    }

    public void OnGiftButtonClick(NewsPostData post)
    {
        _handler.OnGiftButtonClick(post);
        CloseWindow();
    }

    public void OnShowButtonClick(NewsPostData post)
    {
        _handler.OnShowNews(post);
        CloseWindow();
    }

    public void RemoveListeners()
    {
        onNewsLoaded.RemoveAll();
        _handler.onNewsLoaded.Remove(OnNewsLoaded);
    }
}
