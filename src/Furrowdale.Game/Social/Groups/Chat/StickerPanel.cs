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
    StickerPackModel? selectedPack;

    public StickerPackModel? selectedStickerPack => selectedPack;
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
        ListenTo(ref selectedPack, stickerPack, ListenToPack);
        stickerLoader.SetData(stickerPack.stickers);
        stickerLoader.CheckStickerUnlockState(stickerHandler.unlockedStickerIds);
        stickerLoader.DrawLoader();
        DrawTitleAndBuyButton();
    }

    public void DrawTitleAndBuyButton()
    {
        if (selectedStickerPack is not { } pack)
            return;
        if (pack.price == 0 || pack.isUnlocked)
            buyButton.visible = false;
        else
        {
            buyButton.visible = true;
            buyButton.SetPrice(pack.price);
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
        Listen(packLoader.selectSignal, OnSelectPack);
        Listen(stickerLoader.selectSignal, OnSelectSticker);
        Listen(stickerLoader.buyStickerSignal, OnBuySticker);
        Listen(stickerLoader.stickerNotifySignal, Notify);
        // A hidden button takes no press: it listens while the panel is on the stage.
        Listen(buyButton.onClick, OnClickBuyButton);
        ListenTo(ref selectedPack, selectedPack, ListenToPack);
        // The premium question takes the panel off the stage, so a pack bought meanwhile is heard of only here.
        DrawTitleAndBuyButton();
    }

    void ListenToPack(StickerPackModel pack) => Listen(pack.lockStatusChangedSignal, LockStatusChanged);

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
