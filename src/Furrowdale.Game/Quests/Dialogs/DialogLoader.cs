/*
 * Plays a list of slides: DrawSlides prepares a picture item for each distinct key, and ShowPage
 * swaps one slide for the next. On each page, pictures that the new slide lacks go back to the
 * hidden pool, temporary items are destroyed, and the slide's layers are placed in order. Taps run
 * through NextSlide to Advance, which shows the next page or sends closeSignal after the last.
 * OptionDialogLoader holds the taps back while a choice is open and lets the chosen option call
 * Advance itself.
 */
namespace Furrowdale.Quests;

/// <summary>Draws a dialog one slide at a time. Its pictures are made once, and stay put from slide to slide.</summary>
public class DialogLoader : UIComponent
{
    /// <summary>The middle of the slide area, where speech stands. The speaker's pictures are on one side of it.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public const float CenteredPosition = 564;
#pragma warning restore IDE1006

    public readonly Signal closeSignal = new();
    public readonly Signal reviewSignal = new();

    protected UiNode slidesViewContainer = null!;
    protected TextBox tapTextBox = null!;

    /// <summary>
    /// Keyed by GetContentKey, so slides with the same picture, flip and position share one item.
    /// </summary>
    readonly Dictionary<string, DialogItemPicture> dialogFilePool = [];
    readonly List<DialogItemBase> temporaryItems = [];
    List<SlideData> questSlides = [];
    ActionButton reviewButton = null!;
    UiNode poolContainer = null!;

    public int pageIndex { get; private set; }
    public bool isLastSlide => pageIndex == questSlides.Count - 1;
    /// <summary>
    /// Can be read only after DrawSlides has supplied slides; before that the list is empty and the
    /// index throws.
    /// </summary>
    protected SlideData slide => questSlides[pageIndex];

    public static UiNode Build(DialogLoader loader) =>
        Ui.Box(
                "Dialog",
                Ui.Box("Slides")
                    .Sized(2 * CenteredPosition, 720)
                    .Pin(Place.TopLeft)
                    .Hittable()
                    .OnClick(loader.NextSlide)
                    .Ref(out loader.slidesViewContainer),
                Kit.Line(out loader.tapTextBox, TextStyles.Light).Pin(Place.Bottom, 0, 110),
                // Aside, not under the line that asks for a click: a click that goes on must not start over.
                Kit.Button(out loader.reviewButton, ButtonStyle.Yellow, "ui_btn_review")
                    .Pin(Place.BottomRight, 0, 90)
                    .Hidden(),
                Ui.Box("itemPool").Hidden().Ref(out loader.poolContainer)
            )
            .Sized(2 * CenteredPosition, 860)
            .With(loader);

    public override void Init()
    {
        tapTextBox.text = Translator.Translate("ui_label_tap_to_continue");
        ListenForLife(reviewButton.onClick, Review);
    }

    public void DrawSlides(List<SlideData> slides)
    {
        if (slides.Count == 0)
            throw new InvalidDataException("Can't draw dialog slides without data.");
        questSlides = slides;
        // Only the first layer with a given key creates and loads an item. Pictures from an
        // earlier call stay in the pool and are used again.
        foreach (var layer in slides.SelectMany(each => each.layers).Where(layer => layer.IsFile()))
            if (!dialogFilePool.ContainsKey(layer.GetContentKey()))
                (dialogFilePool[layer.GetContentKey()] = Templates.Create<DialogItemPicture>(poolContainer)).Init(
                    layer
                );
        ShowPage(0);
    }

    public void ShowPage(int index)
    {
        // Must be set first, since everything below reads the current slide through it.
        pageIndex = index;
        UpdateMainButton();
        // Offered only at the end, and not for a single slide, where there is nothing to go back
        // to.
        reviewButton.visible = isLastSlide && questSlides.Count > 1;
        Clear();
        RenderItems();
    }

    public virtual void NextSlide() => Advance();

    protected void Advance()
    {
        if (isLastSlide)
            closeSignal.Invoke();
        else
            ShowPage(pageIndex + 1);
    }

    protected virtual void UpdateMainButton() { }

    protected virtual DialogItemBase GetDialogItemByData(DialogLayerData layer)
    {
        // Texts are made anew for the slide. In this class an option button is treated as text
        // too; OptionDialogLoader catches it before it gets here.
        if (!layer.IsFile())
        {
            var text = CreateTemporary<DialogItemText>();
            text.Init(layer);
            return text;
        }
        var picture = dialogFilePool[layer.GetContentKey()];
        // A picture that was on the last slide is already in place and is not attached again.
        if (picture.Node.Parent != slidesViewContainer)
            picture.Node.SetParent(slidesViewContainer);
        return picture;
    }

    /// <summary>An item that lasts for one slide.</summary>
    protected T CreateTemporary<T>()
        where T : DialogItemBase
    {
        var item = Templates.Create<T>(slidesViewContainer);
        temporaryItems.Add(item);
        return item;
    }

    void Clear()
    {
        // Pictures that the new slide also shows are left where they are, so they stay on screen
        // through the change. The others are moved, not destroyed, because a later page or a
        // review may need them.
        foreach (var (key, picture) in dialogFilePool)
            if (!slide.layers.Exists(layer => layer.GetContentKey() == key))
                picture.Node.SetParent(poolContainer);
        foreach (var item in temporaryItems)
            item.Node.Destroy();
        temporaryItems.Clear();
    }

    void RenderItems()
    {
        // Without a speech layer this is false, and the slide is dimmed as if the speaker stood on
        // the left.
        var speakerIsRight = slide.speechLayer is { flip: true };
        foreach (var (order, layer) in slide.layers.Index())
        {
            var item = GetDialogItemByData(layer);
            // Layer coordinates are doubled to fit the slide area, and y is negated because it
            // counts down from the top. A layer at (150, 100) lands at (300, -200), while speech
            // ignores its x and takes the middle.
            var x = layer.IsSpeechText() ? CenteredPosition : 2 * layer.positionX;
            item.UiNode.AnchorAt(Place.TopLeft).At(x, -2 * layer.positionY);
            // Reused pictures keep their old place among the siblings, so the order is set afresh
            // to match the slide's layers.
            item.Node.SiblingIndex = order;
            item.DrawItem();
            // The side facing the speaker is dimmed: with the speaker on the right, a picture at x
            // 300 is dimmed and one at 800 is not. One at exactly 564 stays bright either way.
            item.SetDim(speakerIsRight ? x < CenteredPosition : x > CenteredPosition);
        }
    }

    void Review()
    {
        // The first page is drawn before the signal goes out, so listeners find the dialog already
        // back at the start.
        ShowPage(0);
        reviewSignal.Invoke();
    }
}

/// <summary>Stops at the slide with the options, until the server has taken one.</summary>
public class OptionDialogLoader : DialogLoader
{
    /// <summary>
    /// Has to be set before DrawSlides, because showing the first page already asks it whether a
    /// choice is open.
    /// </summary>
    public ConditionQuestChooseOptionModel condition = null!;

    // A player who replays the dialog has chosen already, and must be able to get past the options.
    bool awaitsChoice => slide.id == condition.optionSlideId && !condition.completed;

    public override void NextSlide()
    {
        // Taps on the slide are ignored while the choice is open; the only way on is through an
        // option.
        if (!awaitsChoice)
            base.NextSlide();
    }

    /// <summary>
    /// The line that asks for a tap is hidden while a tap would do nothing.
    /// </summary>
    protected override void UpdateMainButton() => tapTextBox.visible = !awaitsChoice;

    protected override DialogItemBase GetDialogItemByData(DialogLayerData layer)
    {
        if (!layer.IsOptionButton())
            return base.GetDialogItemByData(layer);
        var item = CreateTemporary<DialogItemButton>();
        item.Init(layer, condition);
        // Advance is called directly, not NextSlide, so the step after a choice does not pass the
        // check that holds taps back.
        item.afterChooseOptionSignal.Add(Advance);
        return item;
    }
}
