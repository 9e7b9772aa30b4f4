/*
 * Holds smaller views of the fortune wheel: the star panel, the won item and the line of the bonus
 * list. Each is made by its static Build, which creates the nodes and fills the fields, so Init
 * and the rest may be called only after it. In the panel, SetStar stores the sprite that
 * UpdateItem later puts in a slot, while ShowReward and HideReward share rewardView and one tween.
 * The won item copies a sector's picture in Init, after which Animate pulses its glow.
 */
namespace Furrowdale.Seasons;

/// <summary>The three star slots, "Jackpot" over them, and the reward that the stars have earned.</summary>
public class FortuneWheelWinPanel : UIComponent
{
    public const int SLOTS = 3;
    const float STAR = 96;

    public TextBox label = null!;
    public UiNode rewardViewContainer = null!;
    public readonly List<UiImage> items = [];
    /// <summary>
    /// Same order as items: slotNodes[i] is the node of items[i], which SlotCentre measures.
    /// </summary>
    readonly List<UiNode> slotNodes = [];
    public Sprite? bmpData;
    /// <summary>
    /// Null as soon as hiding begins, even while the old view is still fading out.
    /// </summary>
    public BaseRenderableItem? rewardView;
    public Color disabledColor = Color.FromRgb(0x6b5544).WithAlpha(0.45f);
    public Color enabledColor = Color.White;
    Tween? tween;

    public override void Init()
    {
        base.Init();
        label.text = Translator.Translate("ui_jackpot");
    }

    /// <summary>
    /// Only stores the sprite; a slot takes it at its next UpdateItem, so this goes first.
    /// </summary>
    public void SetStar(Sprite? star) => bmpData = star;

    /// <summary>A slot is dim until a star fills it.</summary>
    public void UpdateItem(int index, bool dim)
    {
        // An index past the last slot is ignored, so a star beyond SLOTS is simply not drawn.
        if (index >= items.Count)
            return;
        var slot = items[index];
        slot.Sprite = bmpData;
        slot.Color = dim ? disabledColor : enabledColor;
        slot.Node.Scale = new(dim ? 0.86f : 1);
    }

    /// <summary>
    /// Removes the previous reward at once, then grows the new view from half size and fades it in
    /// over 0.2 seconds. The panel stays empty if the cost renders no view.
    /// </summary>
    public void ShowReward(CostModel reward)
    {
        HideReward(0);
        if (((IRenderableItem)reward).Render("resource-reward-with-x") is not { } view)
            return;
        rewardView = view;
        view.DrawItem();
        view.Node.SetParent(rewardViewContainer);
        view.UiNode.Pin(Place.Center);
        view.Node.Scale = new(0.5f);
        view.SetAlpha(0);
        // The tween needs a value it can read back, so the current alpha lives in this local.
        var alpha = 0f;
        tween?.Kill();
        tween = Tween
            .Sequence()
            .WithTarget(this)
            .Append(view.Node.TweenScale(1, 0.2f))
            .Join(Tween.To(() => alpha, value => view.SetAlpha(alpha = value), 1, 0.2f));
    }

    public void HideReward(float duration)
    {
        if (rewardView is not { } view)
            return;
        // Cleared before the fade, so a second call during it finds nothing to hide and returns.
        rewardView = null;
        tween?.Kill();
        // Zero skips the animation; ShowReward relies on this to empty the place for its new view.
        if (duration <= 0)
        {
            view.Node.Destroy();
            return;
        }
        var alpha = 1f;
        tween = Tween
            .Sequence()
            .WithTarget(this)
            .Append(view.Node.TweenScale(0.5f, duration))
            .Join(Tween.To(() => alpha, value => view.SetAlpha(alpha = value), 0, duration))
            .OnComplete(() => view.Node.Destroy());
    }

    /// <summary>Where a slot stands on the screen, up and down.</summary>
    public float GetYPositionAt(int index) => SlotCentre(index).Y;

    public float GetXPositionAt(int index) => SlotCentre(index).X;

    /// <summary>
    /// In world coordinates; an index without a slot gives the centre of the whole panel instead of
    /// failing.
    /// </summary>
    Vector2 SlotCentre(int index) =>
        index >= 0 && index < slotNodes.Count ? slotNodes[index].WorldRect.Center : UiNode.WorldRect.Center;

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        tween?.Kill();
        tween = null;
    }

    public static UiNode Build(out FortuneWheelWinPanel view)
    {
        view = new();
        var slots = new Node?[SLOTS];
        for (var i = 0; i < SLOTS; i++)
        {
            var node = Ui.Image(out var slot, null).Sized(STAR);
            slots[i] = node;
            view.items.Add(slot);
            view.slotNodes.Add(node);
        }
        // Three stars of 96 and two gaps of 12 make 312; a gap of 20 and the reward box of 150
        // bring the row to 482, which is also the title's width.
        return Kit.Panel(
                Kit.Column(
                    8,
                    // A longer title wraps rather than widen the panel past the window's backdrop.
                    Kit.Text(out view.label, TextStyles.Heading).Sized(STAR * SLOTS + 24 + 20 + 150, 0),
                    Kit.Row(20, Kit.Row(12, slots), Ui.Box("Reward").Ref(out view.rewardViewContainer).Sized(150, 110))
                )
            )
            .With(view);
    }
}

/// <summary>The won item: the sector's picture with a glow behind it and the amount, as it flies and waits.</summary>
public class FortuneWheelRewardItem : UIComponent
{
    const float ICON = 120;

    public UiNode resourceView = null!;
    public TextBox amountTF = null!;
    public ImageLoader shadow = null!;
    public ImageLoader outline = null!;
    /// <summary>
    /// Mirrors the shadow's alpha, so that a new pulse starts from what is on screen.
    /// </summary>
    float glow = 0.2f;
    Tween? pulse;

    /// <summary>Two copies of the sector's picture, the first a pale glow under the second.</summary>
    public void Init(ImageLoader source, int amount)
    {
        Init();
        // A sprite is preferred to a texture; a source that has neither leaves both copies as they
        // were.
        foreach (var copy in new[] { shadow, outline })
        {
            if (source.sprite is { } sprite)
                copy.SetImage(sprite);
            else if (source.texture is { } texture)
                copy.Render(texture);
        }
        shadow.color = Color.White;
        // 120 × 1.25 = 150, so the glow reaches 15 past the picture on each side.
        shadow.Node.Scale = new(1.25f);
        SetGlow(0.2f);
        amountTF.text = $"{amount}";
        // An amount of 0 or less shows the picture alone.
        amountTF.visible = amount > 0;
    }

    void SetGlow(float value) => shadow.alpha = glow = value;

    /// <summary>The glow swells and settles, as often as asked.</summary>
    public void Animate(int times = 1)
    {
        pulse?.Kill();
        var sequence = Tween.Sequence().WithTarget(this);
        // A round takes 0.4 seconds up to 0.5 and 0.4 back to 0.2, so times = 2 lasts 1.6 seconds
        // and ends at the resting glow.
        for (var i = 0; i < times; i++)
            sequence
                .Append(Tween.To(() => glow, SetGlow, 0.5f, 0.4f))
                .Append(Tween.To(() => glow, SetGlow, 0.2f, 0.4f));
        pulse = sequence;
    }

    /// <summary>
    /// An unfinished pulse would otherwise go on writing to a shadow that is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        pulse?.Kill();
        base.OnDestroyed();
    }

    public static UiNode Build(out FortuneWheelRewardItem view)
    {
        view = new();
        return Ui.Box(
                "Won item",
                Ui.Box(
                        "Icons",
                        Kit.Picture(out view.shadow, ICON).Pin(Place.Center),
                        Kit.Picture(out view.outline, ICON).Pin(Place.Center)
                    )
                    .Ref(out view.resourceView)
                    .Sized(ICON)
                    .Pin(Place.Center),
                Kit.Line(out view.amountTF, TextStyles.Outlined(40, Palette.WoodDark))
                    .Sized(ICON * 1.4f, 50)
                    .Pin(Place.Bottom, 0, 30)
            )
            .Sized(ICON * 1.4f)
            .NoHits()
            .With(view);
    }
}

/// <summary>A line of the bonus list: as many stars as it asks for, " = " and the reward.</summary>
public class FortuneWheelBonusItem : UIComponent
{
    const float STAR = 44;

    public UiNode iconContainer = null!;
    public TextBox text = null!;
    public ImageLoader rewardIcon = null!;

    public void Init(Sprite? goalBitmap, int countGoalResource, CostModel cost)
    {
        Init();
        // Old stars go first, or a second Init would add to them: 2 and then 3 would show 5.
        foreach (var child in iconContainer.Children.ToList())
            child.Destroy();
        for (var i = 0; i < countGoalResource; i++)
            Ui.Image(goalBitmap).Sized(STAR).SetParent(iconContainer);
        text.text = $" = {cost.delta}";
        rewardIcon.LoadImage(cost.iconURL);
    }

    public static UiNode Build(out FortuneWheelBonusItem view)
    {
        view = new();
        // The star box has a fixed width of 3 × 44 + 8 = 140, so the text starts at the same place
        // for one star as for three.
        return Kit.Row(
                6,
                Kit.Row(2).Ref(out view.iconContainer).Sized(3 * STAR + 8, STAR),
                Kit.Line(out view.text, TextStyles.Number),
                Kit.Picture(out view.rewardIcon, 52)
            )
            .With(view);
    }
}
