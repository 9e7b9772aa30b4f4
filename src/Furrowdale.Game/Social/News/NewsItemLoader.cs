/*
 * Switches the news list between three states: a spinning icon over a transparent list, the posts,
 * and a plate saying there are none. ShowPreloader starts the wait, and DrawLoader or RenderEmpty
 * ends it. Gift and show clicks of the single posts are passed on through this loader's own
 * signals, while sharing is handled here.
 */
namespace Furrowdale.Social;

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
        // Only the first call sets the item type; later calls just replace the user data.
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
        // The list is made transparent rather than inactive, and HidePreloader fades it back in.
        content!.GetOrAdd<UiGroup>().Opacity = 0;
        // Created on first use, then kept and switched on and off.
        _loaderIcon ??= Node.AddChild(Kit.Icon("ui_icon_clock", 96).Pin(Place.Center));
        _loaderIcon.Active = true;
        // Stops a turn still running from an earlier call, so that two endless tweens never drive
        // the same rotation.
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
        // Runs even if no icon was ever made, so the list ends up opaque either way.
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
        // Takes away the posts of an earlier load, which would otherwise stand behind the plate.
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
        // A post that changes its height moves those below it, so the column has to follow.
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
        // Releases the post's button listeners when the list lets go of the row.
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
