/*
 * Shows the help slides of a TutorialWindowModel one at a time. DrawContent takes the list and
 * starts at the slide that the model picks by tag. After that the arrows, the page dots and a
 * click on the board lead to DrawSlide, which stores the index, fills in the texts and pictures
 * and restarts their fades. TutorialDecoration lays a shine and an extra picture over the slide
 * and borrows FadeIn from the window.
 */
namespace Furrowdale.Quests;

/// <summary>Pages through a window's help: a picture between two texts, which fade in one after another.</summary>
[Window(TutorialWindowModel.TYPE)]
public class TutorialWindow : FramelessWindow
{
    const float PICTURE_DELAY = 0.8f;

    Pagination pagination = null!;
    TextBox topDescription = null!;
    TextBox bottomDescription = null!;
    ImageLoader image = null!;
    TutorialDecoration decoration = null!;
    ActionButtonBig confirmButton = null!;
    Arrows arrows = null!;
    List<TutorialSlideData> slides = [];
    int currentSlideIndex;

    TutorialWindowModel help => (TutorialWindowModel)model;

    /// <summary>
    /// Old tweens are killed first, or a quick page turn would leave two fades working on one part.
    /// The opacity drops to 0 at once, so the part stays hidden through its delay.
    /// </summary>
    public static void FadeIn(UIContainer part, float delay)
    {
        part.canvasGroup.KillTweens();
        part.canvasGroup.Opacity = 0;
        part.canvasGroup.TweenAlpha(1, 0.4f).WithDelay(delay);
    }

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(arrows.showNextPage, ShowNextPage);
        ListenForLife(arrows.showPreviousPage, ShowPreviousPage);
        // Pages count from 1 and slides from 0, so page 3 draws slides[2].
        ListenForLife(pagination.showPageSignal, page => DrawSlide(page - 1));
        ListenForLife(confirmButton.onClick, CloseButtonClickHandler);
    }

    protected override void InitHeader() => header = Templates.Create<FramelessHeader>();

    protected override void DrawContent()
    {
        slides = help.tutorialData.slides;
        CreatePagination(slides.Count);
        // Needs at least one slide, since the model answers 0 when no tag matches. TutorialService
        // turns away empty data before it asks for the window.
        DrawSlide(help.getSlideIndex());
        // A single slide has nothing to page through, so the confirm button takes the place of the
        // dots and arrows; from two slides on it is the other way round.
        pagination.visible = arrows.visible = slides.Count > 1;
        confirmButton.visible = slides.Count < 2;
    }

    protected virtual void CreatePagination(int pagesCount)
    {
        pagination.Init(pagesCount, Pagination.ROUND_TYPE, showButtons: true, loop: false);
        pagination.InitPagination(pagesCount, 1);
    }

    void DrawSlide(int index)
    {
        var slide = slides[currentSlideIndex = index];
        // Keeps the dots in step when the turn came from an arrow or a click on the board.
        if (slides.Count > 1)
            pagination.currentPageNumber = index + 1;
        (topDescription.text, bottomDescription.text) = (slide.topDescription, slide.bottomDescription);
        image.LoadImage(slide.imageUrl);
        // Null becomes an empty list so that Draw still runs and hides what the previous slide
        // showed.
        decoration.Draw(slide.decorations ?? [], PICTURE_DELAY);
        // Each fade lasts 0.4 s, so the three follow one another without overlap: 0.2 to 0.6, 0.8
        // to 1.2 and 1.4 to 1.8.
        FadeIn(topDescription, 0.2f);
        FadeIn(image, PICTURE_DELAY);
        FadeIn(bottomDescription, 1.4f);
    }

    void ShowNextPage() => Turn(currentSlideIndex + 1, "ui_last_page_notification");

    void ShowPreviousPage() => Turn(currentSlideIndex - 1, "ui_first_page_notification");

    /// <summary>
    /// Keeps the index within the list. With five slides, going on from index 4 asks for 5, so the
    /// slide stays and the notification is sent; with a single slide, a click on the board does the
    /// same.
    /// </summary>
    void Turn(int index, string endAlias)
    {
        if (index >= 0 && index < slides.Count)
            DrawSlide(index);
        else
            help.infoSignal.Invoke(Translator.Translate(endAlias));
    }

    // The board is the frame: the ribbon sits on its top edge and the close button on its corner, as on any window.
    [Template("Prefabs/Windows/FramelessWindow/TutorialWindow")]
    Node Build() =>
        Kit.WindowOf(
            Kit.Board(
                    Ui.Box().Sized(0, 40),
                    Kit.Text(out topDescription, TextStyles.Heading).Sized(940, 90),
                    Ui.Box("Slide", TutorialDecoration.Build(out decoration, Kit.Picture(out image, 400)))
                        .Sized(940, 400),
                    Kit.Text(out bottomDescription).Sized(940, 100),
                    Kit.Row(
                            Kit.PageDots(out pagination),
                            Kit.Button(out confirmButton, alias: "ui_local_rating_tutorial_button")
                        )
                        .Sized(0, 88),
                    Kit.ListArrows(out arrows).IgnoreLayout()
                )
                .OnClick(ShowNextPage)
                .Sized(1100, 0)
        );
}

public class FramelessHeader : WindowHeaderBase
{
    [Template("Prefabs/Windows/BaseComponent/BaseWindow v2/FramelessHeader")]
    Node Build() => Kit.Ribbon(out labelTF, Palette.Premium);
}

/// <summary>
/// The shine and the extra picture of a help slide, placed from the slide's top left corner: the shine behind the
/// slide's own picture, the extra picture in front of it.
/// </summary>
public class TutorialDecoration : UIComponent
{
    ShineEffectView shineView = null!;
    ImageLoader image = null!;

    /// <summary>
    /// The order of the children sets the depth: shine, slide picture, extra picture.
    /// </summary>
    public static UiNode Build(out TutorialDecoration view, UiNode picture)
    {
        view = new();
        return Ui.Box(
                "Decoration",
                Kit.Rays(out view.shineView, 560).AnchorAt(Place.TopLeft),
                picture,
                Kit.Picture(out view.image, 130).AnchorAt(Place.TopLeft)
            )
            .Stretch()
            .With(view);
    }

    /// <summary>
    /// There is one view of each kind, so a second decoration of the same kind reuses the view and
    /// the last one wins.
    /// </summary>
    public void Draw(IEnumerable<RawTutorialDecorationData> decorations, float delay)
    {
        shineView.visible = image.visible = false;
        foreach (var decoration in decorations)
        {
            // Any type other than "shine" is drawn as a picture.
            UIComponent view = decoration.type == "shine" ? shineView : image;
            if (view == image)
                image.LoadImage(Library.Instance.GetFileUrl(decoration.file_id));
            view.visible = true;
            // Offsets are doubled and y changes sign, as the data counts downwards from the
            // corner: (30, 50) lands at (60, -100).
            view.UiNode.At(2 * decoration.x, -2 * decoration.y);
            TutorialWindow.FadeIn(view, delay);
        }
    }
}
