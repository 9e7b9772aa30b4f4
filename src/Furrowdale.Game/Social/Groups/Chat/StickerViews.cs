/*
 * Draws the sticker panel and handles its presses, from the panel down through the grid and its
 * rows to the single sticker. Draw chooses a pack, and OnSelectPack hands its stickers to the
 * grid, which fills rows of three and these their items. Presses travel the other way: an item
 * raises a select, buy or notify signal, the row and the grid forward it, and the panel passes it
 * to its own listeners or to the StickerHandler. Views are reused, so listeners are taken off
 * before a view is filled again. StickerPanel.Init must come before Draw, which does nothing
 * without a handler.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The stickers beside the chat's input: a row of packs, the chosen pack's stickers in rows of three, its name, and
/// the price of a pack that is sold whole. It opens and shuts sideways.
/// </summary>
public class StickerPanel : UIComponent
{
    /// <summary>As wide as the chat's rows and as tall as the room above the input, so that it covers the rows whole.</summary>
    public const float WIDTH = MessageLayout.CELL_WIDTH;

    public const float HEIGHT = 670;

    TextBox titleTB = null!;
    PremiumButtonExtraSmall buyButton = null!;
    StickerLoader stickerLoader = null!;
    StickerPackLoader packLoader = null!;
    UiGroup fade = null!;
    Tween? tween;

    public Signal<StickerModel> selectSignal { get; } = new();
    public StickerHandler? stickerHandler { get; private set; }
    public StickerPackModel? selectedStickerPack { get; private set; }
    public bool isShow { get; private set; }
    public StickerLoader stickers => stickerLoader;
    public StickerPackLoader packs => packLoader;

    public void Init(StickerHandler handler)
    {
        stickerHandler = handler;
        stickerLoader.Init();
        packLoader.Init();
        buyButton.Init("");
        // HideStickerPanel returns at once unless isShow is true, so it is set first to make the
        // instant hide really run.
        isShow = true;
        HideStickerPanel(true);
    }

    public void Draw()
    {
        if (stickerHandler == null)
            return;
        var packModels = stickerHandler.GetPacks();
        // The items are bound to their packs before the flags are set below, so they hear the
        // change and resize.
        packLoader.SetData(packModels);
        // Selected here rather than through the pack row's signal, which the panel hears only while it is on the stage.
        var selected = selectedStickerPack ?? packModels.FirstOrDefault();
        foreach (var pack in packModels)
            pack.isSelected = pack == selected;
        OnSelectPack(selected);
    }

    public void OnSelectPack(StickerPackModel? stickerPack)
    {
        if (stickerPack == null || stickerHandler == null)
            return;
        // The listener must leave the old pack before the property is overwritten, as the
        // reference to that pack is lost then.
        selectedStickerPack?.lockStatusChangedSignal.Remove(LockStatusChanged);
        selectedStickerPack = stickerPack;
        stickerPack.lockStatusChangedSignal.Add(LockStatusChanged);
        stickerLoader.SetData(stickerPack.stickers);
        // Works on the list that SetData has just stored, and runs before drawing so that the
        // items are drawn with the right lock state.
        stickerLoader.CheckStickerUnlockState(stickerHandler.unlockedStickerIds);
        stickerLoader.DrawLoader();
        DrawTitleAndBuyButton();
    }

    public void DrawTitleAndBuyButton()
    {
        if (selectedStickerPack is not { } pack)
            return;
        // This method runs again at each selection and lock change, so the handler is removed
        // first and added back only for a pack that can still be bought. Repeated calls leave one
        // handler, and a free or unlocked pack leaves none.
        buyButton.onClick.Remove(OnClickBuyButton);
        if (pack.price == 0 || pack.isUnlocked)
            buyButton.visible = false;
        else
        {
            buyButton.visible = true;
            buyButton.SetPrice(pack.price);
            buyButton.onClick.Add(OnClickBuyButton);
        }
        titleTB.text = pack.name;
    }

    public void OnClickBuyButton()
    {
        // The pack is read at the time of the press, so the one bought is the one chosen now.
        if (selectedStickerPack is { } pack)
            stickerHandler?.BuyStickerPack(pack);
    }

    public void OnBuySticker(StickerModel sticker) => stickerHandler?.BuySticker(sticker);

    public void OnSelectSticker(StickerModel sticker) => selectSignal.Invoke(sticker);

    void Notify(string text) => stickerHandler?.Notify(text);

    public void LockStatusChanged(StickerPackModel pack)
    {
        if (pack == selectedStickerPack)
            DrawTitleAndBuyButton();
    }

    public void ShowStickerPanel()
    {
        if (isShow)
            return;
        isShow = true;
        visible = true;
        Animate(1, 0.2f);
    }

    /// <summary>
    /// isShow changes at once, not at the end of the animation, so ChangeVisibility during a hide
    /// turns the panel back to showing.
    /// </summary>
    public void HideStickerPanel(bool instant)
    {
        if (!isShow)
            return;
        isShow = false;
        Animate(0, instant ? 0 : 0.2f);
    }

    public void ChangeVisibility()
    {
        if (isShow)
            HideStickerPanel(false);
        else
            ShowStickerPanel();
    }

    void Animate(float to, float duration)
    {
        // An earlier tween would go on writing the same scale and opacity, so it is stopped before
        // a new one starts.
        tween?.Kill();
        tween = null;
        // Set before the animation: a closing panel takes no more presses while it is still
        // fading.
        fade.TakesHits = to > 0;
        // An instant change writes the final values itself and needs no tween; this is how Init
        // shuts the panel.
        if (duration <= 0)
        {
            UiNode.Scale = new(to, 1);
            fade.Opacity = to;
            return;
        }
        // The tween reads the current opacity as its start, so a panel reversed halfway goes on
        // from there instead of jumping.
        tween = Tween
            .To(
                () => fade.Opacity,
                value =>
                {
                    // Scale and opacity share one value, but the width is kept at 0.001 or more
                    // during the animation.
                    UiNode.Scale = new(MathF.Max(value, 0.001f), 1);
                    fade.Opacity = value;
                },
                to,
                duration
            )
            .WithTarget(fade);
    }

    protected override void AfterAddedToStage()
    {
        packLoader.selectSignal.Add(OnSelectPack);
        stickerLoader.selectSignal.Add(OnSelectSticker);
        stickerLoader.buyStickerSignal.Add(OnBuySticker);
        stickerLoader.stickerNotifySignal.Add(Notify);
        selectedStickerPack?.lockStatusChangedSignal.Add(LockStatusChanged);
        // The premium question takes the panel off the stage, so a pack bought meanwhile is heard of only here.
        DrawTitleAndBuyButton();
    }

    /// <summary>
    /// Takes off the listeners that AfterAddedToStage adds, so that coming back to the stage does
    /// not add them a second time.
    /// </summary>
    protected override void AfterRemovedFromStage()
    {
        packLoader.selectSignal.Remove(OnSelectPack);
        stickerLoader.selectSignal.Remove(OnSelectSticker);
        stickerLoader.buyStickerSignal.Remove(OnBuySticker);
        stickerLoader.stickerNotifySignal.Remove(Notify);
        selectedStickerPack?.lockStatusChangedSignal.Remove(LockStatusChanged);
    }

    [Template("Prefabs/Chat/Sticker/StickerPanel")]
    Node Build() =>
        Kit.Board(
                Kit.Column(
                    8,
                    Kit.Row(
                        12,
                        Kit.Line(out titleTB, TextStyles.Heading).Sized(380, 50),
                        Kit.PriceButton(out buyButton, ButtonSize.Small).Named("Buy pack").Hidden()
                    ),
                    Kit.Nested(out packLoader).Named("Packs"),
                    Kit.Nested(out stickerLoader).Named("Sticker grid")
                )
            )
            .Sized(WIDTH, HEIGHT)
            .PivotAt(Place.BottomLeft)
            .With(out fade);
}

/// <summary>The chosen pack's stickers, three to a row; the rows are kept and filled again for another pack.</summary>
public class StickerLoader : UIComponent
{
    public const float ROW_HEIGHT = 140;

    public static int numberOfCellsPerRow => 3;

    UiNode rowContainer = null!;
    ScrollView scroll = null!;
    List<StickerModel> _data = [];
    readonly List<StickerRow> rows = [];
    /// <summary>
    /// The rows now in use, which are also those whose signals are forwarded. DrawLoader keeps the
    /// two in step.
    /// </summary>
    readonly HashSet<StickerRow> active = [];

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buyStickerSignal { get; } = new();
    public Signal<string> stickerNotifySignal { get; } = new();
    /// <summary>
    /// Includes the empty places of the last row, whose model is null.
    /// </summary>
    public IEnumerable<StickerItem> stickerItems => rows.Where(active.Contains).SelectMany(row => row.stickerItems);
    public IReadOnlyList<StickerRow> shownRows => [.. rows.Where(active.Contains)];

    public override void Init() { }

    /// <summary>
    /// Division rounded up: 7 stickers give (7 + 2) / 3 = 3 rows, 6 give 2 and none gives 0.
    /// </summary>
    public int rowCount => (_data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    /// <summary>
    /// Only stores the list; the rows show it after the next DrawLoader.
    /// </summary>
    public void SetData(List<StickerModel> data) => _data = data;

    /// <summary>In a free pack a priced sticker is had only when bought.</summary>
    public void CheckStickerUnlockState(IReadOnlySet<int>? unlockedStickerIds)
    {
        foreach (var sticker in _data)
            if (sticker.price > 0 && sticker.pack.price == 0)
            {
                // A null set counts as nothing bought. The comparison below keeps changeLockSignal
                // from firing for stickers whose state is already right.
                var unlocked = unlockedStickerIds?.Contains(sticker.id) == true;
                if (unlocked != sticker.isUnlocked)
                    sticker.SetLockStatus(unlocked);
            }
    }

    /// <summary>Fills the rows from the top: each row the three stickers from its first place on.</summary>
    public void DrawLoader()
    {
        // Rows are only added; those a smaller pack does not need are hidden further down and used
        // again later.
        while (rows.Count < rowCount)
            rows.Add(Templates.Create<StickerRow>(rowContainer));
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (i < rowCount)
            {
                // Row 1 starts at sticker 3 and is named "Cell 3 to 5". The name counts places, so
                // it stays the same when the last row is not full.
                var first = i * numberOfCellsPerRow;
                row.UiNode.Name = $"Cell {first} to {first + numberOfCellsPerRow - 1}";
                row.visible = true;
                row.SetData(_data, first);
                // Add returns true only for a row that was not in the set, so a row filled again
                // for another pack is not forwarded twice.
                if (active.Add(row))
                    Forward(row);
            }
            else
            {
                row.visible = false;
                row.Clear();
                // Likewise, Remove is true only for a row that was in use, so forwarding is ended
                // just once.
                if (active.Remove(row))
                    StopForwarding(row);
            }
        }
        scroll.VerticalPosition = 1;
    }

    void Forward(StickerRow row)
    {
        row.selectSignal.Add(selectSignal.Invoke);
        row.buySignal.Add(buyStickerSignal.Invoke);
        row.notifySignal.Add(stickerNotifySignal.Invoke);
    }

    void StopForwarding(StickerRow row)
    {
        // Each mention of Invoke makes a new delegate, but delegates with the same target and
        // method are equal, so this one equals the one Forward added.
        row.selectSignal.Remove(selectSignal.Invoke);
        row.buySignal.Remove(buyStickerSignal.Invoke);
        row.notifySignal.Remove(stickerNotifySignal.Invoke);
    }

    [Template("Prefabs/Chat/Sticker/StickerLoader")]
    Node Build() =>
        Ui.Scroll(out scroll, Axis.Vertical, Ui.Column(0).Ref(out var node).Named("Rows"))
            .Sized(StickerPanel.WIDTH - 40, 3 * ROW_HEIGHT)
            .Do(_ => rowContainer = (UiNode)node);
}

/// <summary>A row of the sticker list: three places, the last ones empty where the pack runs out.</summary>
public class StickerRow : UIComponent
{
    public StickerItem[] stickerItems { get; } = new StickerItem[StickerLoader.numberOfCellsPerRow];

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buySignal { get; } = new();
    public Signal<string> notifySignal { get; } = new();

    public void SetData(List<StickerModel> data, int startingIndex)
    {
        // Takes off the listeners of the last fill, which would otherwise pile up as the row is
        // reused.
        Clear();
        for (var i = 0; i < stickerItems.Length; i++)
        {
            var slot = stickerItems[i];
            var index = startingIndex + i;
            // In a pack of 7 the third row starts at 6: its first place gets sticker 6, while 7
            // and 8 are past the end and are set to null.
            if (index < data.Count)
            {
                slot.Init(data[index]);
                slot.selectSignal.Add(selectSignal.Invoke);
                slot.buySignal.Add(buySignal.Invoke);
                slot.notifySignal.Add(notifySignal.Invoke);
            }
            else
                slot.Init(null);
        }
    }

    /// <summary>
    /// Only detaches the row from its places; they keep the models they show.
    /// </summary>
    public void Clear()
    {
        foreach (var slot in stickerItems)
        {
            slot.selectSignal.Remove(selectSignal.Invoke);
            slot.buySignal.Remove(buySignal.Invoke);
            slot.notifySignal.Remove(notifySignal.Invoke);
        }
    }

    [Template("Prefabs/Chat/Sticker/StickerRow")]
    Node Build() =>
        Ui.Row(8)
            .Sized(StickerPanel.WIDTH - 40, StickerLoader.ROW_HEIGHT)
            .Holding(Kit.Nested(out stickerItems[0]), Kit.Nested(out stickerItems[1]), Kit.Nested(out stickerItems[2]));
}

/// <summary>A sticker of the panel: grey while it is not had; a tap posts it, buys it or tells why not.</summary>
public class StickerItem : UIComponent
{
    UiNode container = null!;
    UiImage icon = null!;
    UiGroup uiEffect = null!;
    BaseButton button = null!;
    /// <summary>
    /// Number of the latest draw, by which a picture that arrives late is recognised.
    /// </summary>
    int draws;

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buySignal { get; } = new();
    public Signal<string> notifySignal { get; } = new();
    public StickerModel? model { get; private set; }

    public void Init(StickerModel? stickerModel)
    {
        // The item lets go of its old model before taking the new one, so a sticker no longer
        // shown cannot redraw it.
        model?.changeLockSignal.Remove(DrawLockStatus);
        button.onClick.Remove(OnMouseClickHandler);
        model = stickerModel;
        UiNode.Name = stickerModel == null ? "Sticker" : $"Sticker {stickerModel.id}";
        // DrawItem runs up to its first unfinished await within this call, so the press handler
        // and the lock look are set before Init returns; only the picture may come later.
        DrawItem().Forget();
    }

    public async Task DrawItem()
    {
        // Raised even for an empty place, so that a picture still loading for the former sticker
        // is dropped.
        var draw = ++draws;
        if (model is not { } sticker)
        {
            container.Active = false;
            return;
        }
        container.Active = true;
        button.onClick.Add(OnMouseClickHandler);
        DrawLockStatus();
        // Clears the former sticker's picture, so it does not stand in for the new one while that
        // loads or if loading fails.
        icon.Sprite = null;
        try
        {
            var sprite = await sticker.data.GetSprite();
            // If draw 1 is still loading when draw 2 begins, draws is 2 when the first picture
            // arrives, and it is ignored. The item may also have been destroyed during the wait.
            if (draw == draws && !IsDestroyed)
                icon.Sprite = sprite;
        }
        catch (Exception e)
        {
            // Nobody awaits this task, so a failed load is logged here; the place stays usable
            // without its picture.
            Logger.LogWarn($"[chat sticker] {e.Message}");
        }
    }

    public void DrawLockStatus()
    {
        if (model is not { } sticker)
            return;
        // The method listens for its own next call: removing itself first keeps a single listener
        // however often it runs. While the sticker is not ready it is added again for one more
        // change; once ready, it stops listening.
        sticker.changeLockSignal.Remove(DrawLockStatus);
        uiEffect.Grey = sticker.isReady ? 0 : 1;
        if (!sticker.isReady)
            sticker.changeLockSignal.AddOnce(DrawLockStatus);
    }

    public void OnMouseClickHandler()
    {
        // Matches only a sticker that is present and enabled, so a press during a purchase that
        // has disabled it does nothing.
        if (model is not { enabled: true } sticker)
            return;
        SoundManager.PlayClickSound();
        // The order decides the outcome. A usable sticker is posted; a priced one not yet had in a
        // free pack is offered for sale by itself; one in a locked paid pack brings up the notice,
        // since such a pack is sold whole.
        if (sticker.isReady)
            selectSignal.Invoke(sticker);
        else if (sticker.pack.price == 0)
            buySignal.Invoke(sticker);
        else if (sticker.pack.isUnlocked) { }
        else
            notifySignal.Invoke(Translator.Translate("ui_sticker_pack_locked_notification"));
    }

    public void OnBuyClick()
    {
        if (model is { enabled: true } sticker)
            buySignal.Invoke(sticker);
    }

    [Template("Prefabs/Chat/Sticker/StickerItem")]
    Node Build() =>
        Ui.Box(
                Ui.Box(Ui.Image(out icon).Sized(120, 120).NoHits(), Kit.Icon("ui_icon_lock", 40).Hidden())
                    .Stretch()
                    .Ref(out var inner)
                    .With(out uiEffect)
                    .Hittable()
                    .AsButton(out button)
                    .Named("Content")
            )
            .Sized(170, 132)
            .Do(_ =>
            {
                // The inner box, not the item's own node, is what DrawItem switches off, so an
                // empty place keeps its 170 by 132 in the row and the others stay in line.
                container = (UiNode)inner;
                icon.Mode = ImageMode.Contain;
            });
}
