/*
 * Draws a post in two steps: DrawItem fills the plain fields, then ListenToButtons sets the text,
 * link and buttons along with their click listeners. Each drawing starts with Clear, which lets go
 * of the listeners of the one before. Clicks on gift, share and show leave through signals that
 * the owner of the row handles, while links are opened here. Folding redraws the whole post and
 * then reports the new height through onChangeContent.
 */
namespace Furrowdale.Social;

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

    /// <summary>
    /// Changed only by Fold, so an ordinary redraw keeps the post folded or unfolded as it was.
    /// </summary>
    public bool expanded { get; private set; }

    /// <summary>
    /// Measured on the trimmed text: 250 characters are shown whole, 251 get the fold link, and a
    /// missing text counts as 0.
    /// </summary>
    public bool expandable => (model.text?.Trim().Length ?? 0) > MAX_TEXT_LENGTH;

#pragma warning disable IDE1006 // as the game's design names it
    NewsPostData _modelPost => model;
#pragma warning restore IDE1006

    public override void DrawItem()
    {
        // Must come before the listeners are added again, or one click could be answered by those
        // of an earlier drawing as well.
        Clear();
        SetText(title, _modelPost.title);
        SetText(_dateText, _modelPost.date_title);
        _banner.Active = _modelPost.image != null;
        _bannerImage.SetContextImage(_modelPost.image);
        SetDraftLabel();
        // What the buttons and the text are told to do holds until the next drawing.
        ListenTo(ref drawn, _modelPost, ListenToButtons);
    }

    /// <summary>
    /// Shared by DrawItem, which passes it to ListenTo, and Clear, which passes it to
    /// StopListeningTo; both must use this same field for the old listeners to be found.
    /// </summary>
    NewsPostData? drawn;

    void ListenToButtons(NewsPostData _)
    {
        SetContent();
        SetLink();
        RenderButtons();
    }

    static void SetText(TextBox? container, string? text) => container?.text = text ?? "";

    void SetContent()
    {
        var text = _modelPost.text?.Trim() ?? "";
        // The cut below cannot run past the end, because expandable tests the same trimmed text. A
        // folded post of 300 characters shows its first 250, trimmed again, then "..." and the
        // link; unfolded, it shows all 300 and the link to fold it. A short post gets no listener,
        // so clicking its text does nothing.
        if (expandable)
        {
            if (!expanded)
                text = text[..MAX_TEXT_LENGTH].Trim() + "...";
            // The link that folds or unfolds the post stays whole on one line, never split between two.
            var toggle = Translator.Translate(expanded ? "news_show_less" : "news_show_more").Replace(' ', '\u00a0');
            text += $" <color=#3096e4>{toggle}</color>";
            Listen(_postContentButton.onClick, expanded ? collapse : expand);
        }
        _postContentText.text = text;
    }

    void SetLink()
    {
        _postLinkButton.UiNode.Active = _modelPost.post_link != null;
        if (_modelPost.post_link == null)
            return;
        _postLink.text = Translator.Translate("news_post_to_link");
        Listen(_postLinkButton.onClick, OpenPostLink);
    }

    void SetDraftLabel() => _draftLabel.Active = _modelPost.status == STATUS_DRAFT;

    void RenderButtons()
    {
        _shareButton.visible = _modelPost.sharing_enabled == 1;
        if (_shareButton.visible)
        {
            _shareButton.SetLabel(Translator.Translate("news_share"));
            Listen(_shareButton.onClick, OnShareNews);
        }
        // Offered only while the post has a gift that is not yet received.
        _giftButton.visible = _modelPost.gift_costs && !_modelPost.gift_received;
        if (_giftButton.visible)
        {
            _giftButton.SetLabel(Translator.Translate("receive_news_gift"));
            Listen(_giftButton.onClick, OnGiftButtonClick);
        }
        _showButton.visible = _modelPost.show_button_config != null;
        // A button of type "link" opens its own address and may bring its own label. Any other
        // type gets the standard label and hands the post to onShowClick. Without a config neither
        // branch runs, as the button was hidden just above.
        if (_modelPost.show_button_config is { type: "link" } link)
        {
            _showButton.SetLabel(Translator.Translate(link.label ?? "news_show"));
            Listen(_showButton.onClick, OpenButtonLink);
        }
        else if (_showButton.visible)
        {
            _showButton.SetLabel(Translator.Translate("news_show"));
            Listen(_showButton.onClick, OnShowButtonClick);
        }
        // Hides the whole row when it has no button to show, so it must come after the three
        // visibilities are set.
        _buttons.Active = _shareButton.visible || _giftButton.visible || _showButton.visible;
    }

    void OnGiftButtonClick()
    {
        // Set before the signal, so listeners already see the gift as received. The button itself
        // changes only at the next drawing, when RenderButtons reads the flag.
        _modelPost.gift_received = true;
        onGiftClick.Invoke(_modelPost);
    }

    void OnShowButtonClick() => onShowClick.Invoke(_modelPost);

    void OnShareNews() => onShareButtonClick.Invoke(_modelPost);

    void OpenPostLink() => PostLinkHandler(_modelPost.post_link);

    void OpenButtonLink() => PostLinkHandler(_modelPost.show_button_config?.link_address);

    static void PostLinkHandler(string? url)
    {
        // A missing or empty address makes the click do nothing.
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
        // The post takes its new height before the signal goes out, because NewsItemLoader answers
        // it by laying out the column around this post.
        UiNode.LayoutNow();
        onChangeContent.Invoke();
    }

    /// <summary>Lets go of what the buttons and the text were told to do by the last drawing.</summary>
    public override void Clear()
    {
        base.Clear();
        StopListeningTo(ref drawn);
    }

    /// <summary>
    /// Drops the owner's listeners as well as the row's own, so whoever shows the row again must
    /// subscribe to its signals anew, as ForwardSignals does.
    /// </summary>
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
