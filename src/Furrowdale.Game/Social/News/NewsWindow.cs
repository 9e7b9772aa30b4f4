namespace Furrowdale.Social;

/// <summary>The news as a column of posts, read as soon as the window shows them.</summary>
[Window("news")]
public class NewsWindow : BaseWindow<NewsWindowModel>
{
    const float WIDTH = 1240;
    const float HEIGHT = 900;

    NewsItemLoader _newsLoader = null!;

    protected override void AfterModelSet() => _newsLoader.SetUserData(windowModel.userData);

    protected override void DrawContent()
    {
        Listen(_newsLoader.onGiftButtonClick, windowModel.OnGiftButtonClick);
        Listen(_newsLoader.onShowButtonClick, windowModel.OnShowButtonClick);
        RenderNewsList();
    }

    void RenderNewsList()
    {
        if (windowModel.news is not { } posts)
        {
            _newsLoader.ShowPreloader();
            Listen(windowModel.onNewsLoaded, OnNewsLoaded);
        }
        else if (ShowPosts(posts))
            MarkAsRead();
    }

    /// <summary>The first load fills a list that waited for it; the posts stay unread until the window opens again.</summary>
    void OnNewsLoaded()
    {
        if (_newsLoader.data.Count == 0 && windowModel.news is { } posts)
            ShowPosts(posts);
    }

    /// <summary>The posts, or what says there are none; false for none.</summary>
    bool ShowPosts(List<NewsPostData> posts)
    {
        if (posts.Count == 0)
        {
            _newsLoader.RenderEmpty();
            return false;
        }
        _newsLoader.HideEmpty();
        _newsLoader.Show([.. posts]);
        return true;
    }

    public void MarkAsRead() => windowModel.RequestMarkAsRead();

    protected override void AfterRemovedFromStage()
    {
        windowModel?.RemoveListeners();
        _newsLoader.RemoveListeners();
        base.AfterRemovedFromStage();
    }

    [Template("Prefabs/Windows/NewsWindow/NewsWindow")]
    private Node Build() => Kit.Window(WIDTH, HEIGHT, Kit.ScrollItems(out _newsLoader, WIDTH - 136, HEIGHT - 152));
}
