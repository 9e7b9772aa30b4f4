namespace Furrowdale.Social;

/// <summary>
/// One sender's gift objects, the newest first, each with a button that shows it on the map. The new ones that have
/// been on screen are reported as seen when the window closes.
/// </summary>
[Window("gift_objects_detailed")]
public class GiftObjectsDetailedWindow : BaseWindow<GiftObjectsDetailedWindowModel>
{
    const int FULL_PAGE = 4;
    const float LIST_HEIGHT = FULL_PAGE * GiftObjectDetailedItem.HEIGHT + 60;

    /// <summary>The list's air between its lines, and at its two ends.</summary>
    const float ROW_GAP = 16,
        LIST_EDGES = 28;

    UiNode listNode = null!;

    GiftDetailedItemLoader giftsLoader = null!;
    TextBox title = null!;
    DecorationOrnamentView ornament = null!;
    int drawing;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        giftsLoader.Init("");
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        Listen(windowModel.updateWindowSignal, DrawContent);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(giftsLoader.changePageSignal, OnPageChange);
    }

    protected override void DrawContent()
    {
        DrawTitle();
        DrawLoader();
    }

    async void DrawTitle()
    {
        var draw = ++drawing;
        title.text = "";
        var name = await windowModel.GetUserNamePromise();
        if (draw != drawing || IsDestroyed)
            return;
        title.text =
            windowModel.giftObjectModel?.isAnonymousGifts != false || name.Length == 0
                ? Translator.Translate("ui_gift_objects_popup_title_anonymous")
                : Translator.Translate("ui_gift_objects_popup_title", new() { ["name"] = RichText.AsTyped(name) });
    }

    void DrawLoader()
    {
        giftsLoader.data = GetItemModels();
        giftsLoader.Redraw();
        FitListToGifts();
        UpdateOrnamentVisible();
        HandlePageChange();
    }

    /// <summary>
    /// The list keeps to the lines it has, up to a full page, past which it scrolls: one gift does not stand on an
    /// empty parchment.
    /// </summary>
    void FitListToGifts()
    {
        var rows = Math.Clamp(giftsLoader.totalItemCount, 1, FULL_PAGE);
        listNode.Height = Math.Min(
            LIST_HEIGHT,
            rows * GiftObjectDetailedItem.HEIGHT + (rows - 1) * ROW_GAP + LIST_EDGES
        );
    }

    /// <summary>A short list leaves room for the flourish under it.</summary>
    void UpdateOrnamentVisible() => ornament.visible = giftsLoader.totalItemCount <= FULL_PAGE;

    List<IRenderableItem> GetItemModels() => [.. windowModel.GetGifts()];

    void OnPageChange(int page) => HandlePageChange();

    void HandlePageChange() => windowModel.HandlePageChange(giftsLoader.GetRenderedObjectIds());

    [Template("Prefabs/Windows/GiftObjectsDetailedWindow")]
    Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Column(
                16,
                Kit.Heading(out title),
                Kit.List(out giftsLoader, 860, LIST_HEIGHT).Ref(out listNode),
                Kit.Ornament(out ornament, 320)
            )
        );
}
