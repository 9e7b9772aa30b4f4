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
        isShow = true;
        HideStickerPanel(true);
    }

    public void Draw()
    {
        if (stickerHandler == null)
            return;
        var packModels = stickerHandler.GetPacks();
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
        selectedStickerPack?.lockStatusChangedSignal.Remove(LockStatusChanged);
        selectedStickerPack = stickerPack;
        stickerPack.lockStatusChangedSignal.Add(LockStatusChanged);
        stickerLoader.SetData(stickerPack.stickers);
        stickerLoader.CheckStickerUnlockState(stickerHandler.unlockedStickerIds);
        stickerLoader.DrawLoader();
        DrawTitleAndBuyButton();
    }

    public void DrawTitleAndBuyButton()
    {
        if (selectedStickerPack is not { } pack)
            return;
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
        tween?.Kill();
        tween = null;
        fade.TakesHits = to > 0;
        if (duration <= 0)
        {
            UiNode.Scale = new(to, 1);
            fade.Opacity = to;
            return;
        }
        tween = Tween
            .To(
                () => fade.Opacity,
                value =>
                {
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
    }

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
    readonly HashSet<StickerRow> active = [];

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buyStickerSignal { get; } = new();
    public Signal<string> stickerNotifySignal { get; } = new();
    public IEnumerable<StickerItem> stickerItems => rows.Where(active.Contains).SelectMany(row => row.stickerItems);
    public IReadOnlyList<StickerRow> shownRows => [.. rows.Where(active.Contains)];

    public override void Init() { }

    public int rowCount => (_data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    public void SetData(List<StickerModel> data) => _data = data;

    /// <summary>In a free pack a priced sticker is had only when bought.</summary>
    public void CheckStickerUnlockState(IReadOnlySet<int>? unlockedStickerIds)
    {
        foreach (var sticker in _data)
            if (sticker.price > 0 && sticker.pack.price == 0)
            {
                var unlocked = unlockedStickerIds?.Contains(sticker.id) == true;
                if (unlocked != sticker.isUnlocked)
                    sticker.SetLockStatus(unlocked);
            }
    }

    /// <summary>Fills the rows from the top: each row the three stickers from its first place on.</summary>
    public void DrawLoader()
    {
        while (rows.Count < rowCount)
            rows.Add(Templates.Create<StickerRow>(rowContainer));
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (i < rowCount)
            {
                var first = i * numberOfCellsPerRow;
                row.UiNode.Name = $"Cell {first} to {first + numberOfCellsPerRow - 1}";
                row.visible = true;
                row.SetData(_data, first);
                if (active.Add(row))
                    Forward(row);
            }
            else
            {
                row.visible = false;
                row.Clear();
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
        Clear();
        for (var i = 0; i < stickerItems.Length; i++)
        {
            var slot = stickerItems[i];
            var index = startingIndex + i;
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
    int draws;

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buySignal { get; } = new();
    public Signal<string> notifySignal { get; } = new();
    public StickerModel? model { get; private set; }

    public void Init(StickerModel? stickerModel)
    {
        model?.changeLockSignal.Remove(DrawLockStatus);
        button.onClick.Remove(OnMouseClickHandler);
        model = stickerModel;
        UiNode.Name = stickerModel == null ? "Sticker" : $"Sticker {stickerModel.id}";
        DrawItem().Forget();
    }

    public async Task DrawItem()
    {
        var draw = ++draws;
        if (model is not { } sticker)
        {
            container.Active = false;
            return;
        }
        container.Active = true;
        button.onClick.Add(OnMouseClickHandler);
        DrawLockStatus();
        icon.Sprite = null;
        try
        {
            var sprite = await sticker.data.GetSprite();
            if (draw == draws && !IsDestroyed)
                icon.Sprite = sprite;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat sticker] {e.Message}");
        }
    }

    public void DrawLockStatus()
    {
        if (model is not { } sticker)
            return;
        sticker.changeLockSignal.Remove(DrawLockStatus);
        uiEffect.Grey = sticker.isReady ? 0 : 1;
        if (!sticker.isReady)
            sticker.changeLockSignal.AddOnce(DrawLockStatus);
    }

    public void OnMouseClickHandler()
    {
        if (model is not { enabled: true } sticker)
            return;
        SoundManager.PlayClickSound();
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
                container = (UiNode)inner;
                icon.Mode = ImageMode.Contain;
            });
}

/// <summary>
/// The row of packs: each pack's picture, the chosen one larger. A few packs stand in the middle between two padders,
/// with a flourish on each side when there are three or fewer; more than four scroll, with arrows.
/// </summary>
public class StickerPackLoader : UIComponent
{
    public const float CELL_WIDTH = 80;
    public const float SPACING = 12;
    public const float LIST_WIDTH = StickerPanel.WIDTH - 40 - 2 * Kit.ARROW_ROOM;

    UiNode row = null!;
    ScrollView scroll = null!;
    Arrows arrows = null!;
    UiNode leftPadder = null!;
    UiNode rightPadder = null!;
    List<StickerPackModel> _data = [];
    readonly List<StickerPackItem> items = [];
    readonly List<UiNode> decorations = [];

    public Signal<StickerPackModel> selectSignal { get; } = new();
    public bool arrowsShown => arrows.UiNode.Active;
    public bool paddersShown => leftPadder.Active && rightPadder.Active;
    public int decorationCount => decorations.Count(decor => decor.Active);

    public override void Init()
    {
        arrows.showPreviousPage.Remove(ScrollBack);
        arrows.showPreviousPage.Add(ScrollBack);
        arrows.showNextPage.Remove(ScrollOn);
        arrows.showNextPage.Add(ScrollOn);
    }

    public void SetData(List<StickerPackModel> data)
    {
        _data = data;
        while (items.Count < data.Count)
        {
            var item = Templates.Create<StickerPackItem>(row);
            item.selectSignal.Add(OnSelectStickerPack);
            items.Add(item);
        }
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Clear();
            items[i].visible = i < data.Count;
            if (i >= data.Count)
                continue;
            items[i].UiNode.Name = "Cell " + i;
            items[i].UiNode.SiblingIndex = i + 1;
            items[i].Init(data[i]);
            items[i].DrawItem();
        }
        rightPadder.SiblingIndex = row.Children.Count - 1;
        DrawLoader();
    }

    /// <summary>Lays the row out again for the number of packs: padders and flourishes for a few, arrows for many.</summary>
    public void DrawLoader()
    {
        var count = _data.Count;
        var scrolls = count > 4;
        arrows.UiNode.Active = scrolls;
        leftPadder.Active = rightPadder.Active = !scrolls;
        if (!scrolls)
        {
            var width = MathF.Max(0, (LIST_WIDTH - (count * CELL_WIDTH + SPACING * Math.Max(0, count - 1))) / 2);
            leftPadder.Width = rightPadder.Width = width;
        }
        var decorated = !scrolls && count <= 3;
        if (decorated && decorations.Count == 0)
        {
            decorations.Add(Decor(leftPadder, mirrored: false));
            decorations.Add(Decor(rightPadder, mirrored: true));
        }
        foreach (var decor in decorations)
            decor.Active = decorated;
        if (decorated)
            FitDecorations();
        scroll.HorizontalPosition = 0;
    }

    /// <summary>The flourish at the inner edge of a padder, the right one mirrored, as wide as the padder allows.</summary>
    static UiNode Decor(UiNode padder, bool mirrored)
    {
        var decor = padder.AddChild(Kit.Icon("ui_text_decor", 1).NoHits().IgnoreLayout());
        decor.Name = "Decor";
        decor.Pivot = new(1, 0.5f);
        var edge = new Vector2(mirrored ? 0 : 1, 0.5f);
        decor.SetAnchors(edge, edge);
        decor.Scale = new(mirrored ? -1 : 1, 1);
        return decor;
    }

    void FitDecorations()
    {
        var width = MathF.Min(DECOR_WIDTH, leftPadder.Width - 8);
        foreach (var decor in decorations)
        {
            decor.SizeDelta = new(width, width * DECOR_RATIO);
            decor.AnchoredPosition = new(decor.Scale.X < 0 ? 4 : -4, 0);
        }
    }

    const float DECOR_WIDTH = 100;
    const float DECOR_RATIO = 24f / 200;

    /// <summary>A page of the row, as a share of how far it scrolls.</summary>
    float page => LIST_WIDTH / MathF.Max(1, scroll.Content.Size.X - LIST_WIDTH);

    void ScrollBack() => scroll.HorizontalPosition = MathF.Max(0, scroll.HorizontalPosition - page);

    void ScrollOn() => scroll.HorizontalPosition = MathF.Min(1, scroll.HorizontalPosition + page);

    public void OnSelectStickerPack(StickerPackModel selectedModel)
    {
        foreach (var pack in _data)
            pack.isSelected = pack == selectedModel;
        selectSignal.Invoke(selectedModel);
    }

    [Template("Prefabs/Chat/Sticker/StickerPackLoader")]
    Node Build() =>
        Ui.Box(
                Ui.Scroll(
                        out scroll,
                        Axis.Horizontal,
                        Ui.Row(SPACING)
                            .Ref(out var content)
                            .Holding(
                                Ui.Box().Sized(0, 80).Ref(out var left).Named("Left padder"),
                                Ui.Box().Sized(0, 80).Ref(out var right).Named("Right padder")
                            )
                    )
                    .Sized(LIST_WIDTH, 90)
                    .Pin(Place.Center),
                Kit.ListArrows(out arrows).Hidden()
            )
            .Sized(StickerPanel.WIDTH - 40, 90)
            .Do(_ =>
            {
                row = (UiNode)content;
                leftPadder = (UiNode)left;
                rightPadder = (UiNode)right;
            });
}

/// <summary>A pack of the row.</summary>
public class StickerPackItem : UIComponent
{
    ImageLoader imageLoader = null!;
    BaseButton button = null!;

    public Signal<StickerPackModel> selectSignal { get; } = new();
    public StickerPackModel? model { get; private set; }

    public void Init(StickerPackModel pack)
    {
        model?.selectSignal.Remove(OnSelectPack);
        model = pack;
        UiNode.Name = $"Pack {pack.id}";
        pack.selectSignal.Add(OnSelectPack);
        UiNode.Scale = new(pack.isSelected ? 1 : 0.8f);
    }

    public void OnSelectPack(bool isSelected) => UiNode.Scale = new(isSelected ? 1 : 0.8f);

    public void DrawItem()
    {
        imageLoader.LoadImage(model?.imageUrl).Forget();
        button.onClick.Remove(OnMouseClickHandler);
        button.onClick.Add(OnMouseClickHandler);
    }

    public void OnMouseClickHandler()
    {
        SoundManager.PlayClickSound();
        if (model != null)
            selectSignal.Invoke(model);
    }

    public void Clear() => button.onClick.Remove(OnMouseClickHandler);

    [Template("Prefabs/Chat/Sticker/StickerPackItem")]
    Node Build() =>
        Kit.Disc(StickerPackLoader.CELL_WIDTH, Kit.Picture(out imageLoader, 64)).Hittable().AsButton(out button);
}

/// <summary>A picture lent to a window that shows one, as the purchase window shows a sticker for sale.</summary>
public class PurchaseIcon : UIComponent
{
    public const string TEMPLATE = "Prefabs/Windows/BaseComponent/Icon";

    UiImage image = null!;

    public void SetSprite(Sprite? sprite) => image.Sprite = sprite;

    [Template(TEMPLATE)]
    Node Build() =>
        Ui.Box(Ui.Image(out image).Stretch().NoHits()).Sized(200, 200).Do(_ => image.Mode = ImageMode.Contain);
}
