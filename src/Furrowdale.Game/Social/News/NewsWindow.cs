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

/// <summary>The news window's record, read as it stands.</summary>
[LibraryType("news")]
public class NewsWindowConfig(RawWindowConfigData data) : WindowConfigData(data);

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

/// <summary>The posts of the news window, with what shows while they load or when there are none.</summary>
public class NewsItemLoader : ScrollableItemLoader
{
    public readonly Signal<NewsPostData> onGiftButtonClick = new();
    public readonly Signal<NewsPostData> onShowButtonClick = new();

    UserData? _userData;
    UiNode? _loaderIcon;
    UiNode? _emptyPanel;

    public bool isLoading => _loaderIcon is { Active: true };

    public void SetUserData(UserData userData)
    {
        _userData = userData;
        if (itemType == "")
            Init(NewsItem.TYPE);
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        if (isLoading)
            HidePreloader();
    }

    public void ShowPreloader()
    {
        HideEmpty();
        content!.GetOrAdd<UiGroup>().Opacity = 0;
        _loaderIcon ??= Node.AddChild(Kit.Icon("ui_icon_clock", 96).Pin(Place.Center));
        _loaderIcon.Active = true;
        _loaderIcon.KillTweens();
        _loaderIcon.Rotation = 0;
        Tween
            .To(() => _loaderIcon.Rotation, angle => _loaderIcon.Rotation = angle, -360, 1)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Forever)
            .WithTarget(_loaderIcon);
    }

    public void HidePreloader()
    {
        var list = content!.GetOrAdd<UiGroup>();
        Tween.To(() => list.Opacity, alpha => list.Opacity = alpha, 1, 1).WithTarget(content!);
        if (_loaderIcon == null)
            return;
        _loaderIcon.KillTweens();
        _loaderIcon.Active = false;
    }

    public void RenderEmpty()
    {
        if (isLoading)
            HidePreloader();
        Show([]);
        _emptyPanel ??= Node.AddChild(Kit.Plate(Kit.Text("news_list_empty", TextStyles.Light)).Pin(Place.Center));
        _emptyPanel.Active = true;
    }

    public void HideEmpty() => _emptyPanel?.Active = false;

    protected override void ForwardSignals(BaseRenderableItem item)
    {
        base.ForwardSignals(item);
        if (item is not NewsItem news)
            return;
        news.onChangeContent.Add(OnTriggerStart);
        news.onShareButtonClick.Add(OnShare);
        news.onGiftClick.Add(onGiftButtonClick.Invoke);
        news.onShowClick.Add(onShowButtonClick.Invoke);
    }

    protected override void StopForwarding(BaseRenderableItem item)
    {
        base.StopForwarding(item);
        if (item is not NewsItem news)
            return;
        news.Clear();
        content?.KillTweens();
    }

    /// <summary>A post folded or unfolded: the column is laid out again at once.</summary>
    void OnTriggerStart() => content?.LayoutNow();

    void OnShare(NewsPostData post) =>
        (_userData ?? ApplicationBase.userData).sharingActivity.ShareNews(
            post.title ?? "",
            post.share_text ?? "",
            post.shareImage
        );

    public void RemoveListeners()
    {
        onGiftButtonClick.RemoveAll();
        onShowButtonClick.RemoveAll();
    }
}

/// <summary>One post: its banner, title and date, its text folded when long, its link and its buttons.</summary>
[ItemView<NewsPostData>(TYPE)]
public class NewsItem : BaseRenderableItem<NewsPostData>
{
    public const string TYPE = "news-item";

    /// <summary>Characters of the text shown while a long post is folded.</summary>
    public const int MAX_TEXT_LENGTH = 250;
    public static readonly string STATUS_DRAFT = "draft";

    const float WIDTH = 1040;

    public readonly Signal onChangeContent = new();
    public readonly Signal<NewsPostData> onGiftClick = new();
    public readonly Signal<NewsPostData> onShareButtonClick = new();
    public readonly Signal<NewsPostData> onShowClick = new();

    BaseButton _postContentButton = null!;
    BaseButton _postLinkButton = null!;
    TextBox _postContentText = null!;
    TextBox _dateText = null!;
    TextBox _postLink = null!;
    ContextImagePreview _bannerImage = null!;
    UiNode _banner = null!;
    ActionButton _shareButton = null!;
    ActionButton _showButton = null!;
    ActionButton _giftButton = null!;
    UiNode _draftLabel = null!;
    UiNode _buttons = null!;

    public bool expanded { get; private set; }

    public bool expandable => (model.text?.Trim().Length ?? 0) > MAX_TEXT_LENGTH;

#pragma warning disable IDE1006 // as the game's design names it
    NewsPostData _modelPost => model;
#pragma warning restore IDE1006

    public override void DrawItem()
    {
        Clear();
        SetText(title, _modelPost.title);
        SetText(_dateText, _modelPost.date_title);
        _banner.Active = _modelPost.image != null;
        _bannerImage.SetContextImage(_modelPost.image);
        SetContent();
        SetLink();
        SetDraftLabel();
        RenderButtons();
    }

    static void SetText(TextBox? container, string? text) => container?.text = text ?? "";

    void SetContent()
    {
        var text = _modelPost.text?.Trim() ?? "";
        if (expandable)
        {
            if (!expanded)
                text = text[..MAX_TEXT_LENGTH].Trim() + "...";
            // The link that folds or unfolds the post stays whole on one line, never split between two.
            var toggle = Translator.Translate(expanded ? "news_show_less" : "news_show_more").Replace(' ', '\u00a0');
            text += $" <color=#3096e4>{toggle}</color>";
            _postContentButton.onClick.Add(expanded ? collapse : expand);
        }
        _postContentText.text = text;
    }

    void SetLink()
    {
        _postLinkButton.UiNode.Active = _modelPost.post_link != null;
        if (_modelPost.post_link == null)
            return;
        _postLink.text = Translator.Translate("news_post_to_link");
        _postLinkButton.onClick.Add(OpenPostLink);
    }

    void SetDraftLabel() => _draftLabel.Active = _modelPost.status == STATUS_DRAFT;

    void RenderButtons()
    {
        _shareButton.visible = _modelPost.sharing_enabled == 1;
        if (_shareButton.visible)
        {
            _shareButton.SetLabel(Translator.Translate("news_share"));
            _shareButton.onClick.Add(OnShareNews);
        }
        _giftButton.visible = _modelPost.gift_costs && !_modelPost.gift_received;
        if (_giftButton.visible)
        {
            _giftButton.SetLabel(Translator.Translate("receive_news_gift"));
            _giftButton.onClick.Add(OnGiftButtonClick);
        }
        _showButton.visible = _modelPost.show_button_config != null;
        if (_modelPost.show_button_config is { type: "link" } link)
        {
            _showButton.SetLabel(Translator.Translate(link.label ?? "news_show"));
            _showButton.onClick.Add(OpenButtonLink);
        }
        else if (_showButton.visible)
        {
            _showButton.SetLabel(Translator.Translate("news_show"));
            _showButton.onClick.Add(OnShowButtonClick);
        }
        _buttons.Active = _shareButton.visible || _giftButton.visible || _showButton.visible;
    }

    void OnGiftButtonClick()
    {
        _modelPost.gift_received = true;
        onGiftClick.Invoke(_modelPost);
    }

    void OnShowButtonClick() => onShowClick.Invoke(_modelPost);

    void OnShareNews() => onShareButtonClick.Invoke(_modelPost);

    void OpenPostLink() => PostLinkHandler(_modelPost.post_link);

    void OpenButtonLink() => PostLinkHandler(_modelPost.show_button_config?.link_address);

    static void PostLinkHandler(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            Platform.OpenLink(url);
    }

#pragma warning disable IDE1006 // as the game's design names it
    void expand() => Fold(true);

    void collapse() => Fold(false);
#pragma warning restore IDE1006

    void Fold(bool open)
    {
        expanded = open;
        DrawItem();
        UiNode.LayoutNow();
        onChangeContent.Invoke();
    }

    /// <summary>Lets go of what the buttons and the text were told to do by the last drawing.</summary>
    public override void Clear()
    {
        base.Clear();
        _postContentButton.onClick.Remove(expand);
        _postContentButton.onClick.Remove(collapse);
        _postLinkButton.onClick.Remove(OpenPostLink);
        _shareButton.onClick.Remove(OnShareNews);
        _giftButton.onClick.Remove(OnGiftButtonClick);
        _showButton.onClick.Remove(OnShowButtonClick);
        _showButton.onClick.Remove(OpenButtonLink);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        Clear();
        onChangeContent.RemoveAll();
        onGiftClick.RemoveAll();
        onShareButtonClick.RemoveAll();
        onShowClick.RemoveAll();
    }

    [Template("Prefabs/Windows/NewsWindow/NewsItem")]
    private Node Build() =>
        Kit.Card(
                Kit.Scenery(out _bannerImage, WIDTH - 40, 330).Ref(out _banner),
                Kit.Row(
                    16,
                    Kit.Line(out title, TextStyles.Heading, Place.Left).Flexible(),
                    Kit.Plate(Kit.Text("news_draft", TextStyles.Light)).Ref(out _draftLabel),
                    Kit.Line(out _dateText, TextStyles.Caption, Place.Right)
                ),
                Kit.Text(out _postContentText, TextStyles.Small, Place.Left)
                    .Sized(WIDTH - 40, 0)
                    .AsButton(out _postContentButton),
                Kit.Line(out _postLink, TextStyles.Small with { color = Palette.Premium }, Place.Left)
                    .AsButton(out _postLinkButton),
                Kit.Row(
                        16,
                        Ui.Spacer(),
                        Kit.Button(out _shareButton, ButtonStyle.Blue),
                        Kit.Button(out _giftButton, ButtonStyle.Yellow),
                        Kit.Button(out _showButton, ButtonStyle.Green)
                    )
                    .Ref(out _buttons)
            )
            .Sized(WIDTH, 0);
}

#pragma warning disable IDE1006 // as the game's design names it
/// <summary>Says why what a post shows can be shown no more.</summary>
public class WrongNewsWindowData(string? _messageAlias) : IInfoWindowData
#pragma warning restore IDE1006
{
    public string? headerAlias => "ui_wrong_news_window_header";
    public string? messageAlias => _messageAlias;
    public int imageFileId => 0;
    public string windowType => "info";
    public Dictionary<string, string>? messageReplaceParams => null;
}
