/*
 * Draws a category tab whose look depends on whether it is active: a home button with its own
 * title, or the map icon with the category's name. The base class holds the title, the button and
 * the image, and the two draw overrides swap title and picture together. A click is only passed on
 * through goToMainLocationSignal, so going home is up to whoever listens.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The tab of the player's own places. Tapped once it shows them; tapped again it takes the player home.</summary>
[ItemView<MainLocationCategory>(BaseEpisodeCategoryModel.CATEGORY_ITEM)]
public class MainLocationCategoryItem : BaseEpisodeCategoryItem
{
    UIContainer homeButtonView = null!;

    public Signal goToMainLocationSignal { get; } = new();

    /// <summary>
    /// Null, rather than an exception, when the model is of another category.
    /// </summary>
    public MainLocationCategory? itemModel => model as MainLocationCategory;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        imageLoader!.SetImage(UIAssets.GetFrame("ico_home_map"));
    }

    /// <summary>
    /// Drawing the item adds nothing, because the icon is set in Init and the title in the active
    /// and inactive views.
    /// </summary>
    public override void DrawItem() { }

    protected override void DrawActiveView()
    {
        base.DrawActiveView();
        SetTitleText(Translator.Translate("ui_btn_home"));
        homeButtonView.visible = true;
        imageLoader!.visible = false;
    }

    protected override void DrawInactiveView()
    {
        base.DrawInactiveView();
        SetTitleText(Translator.Translate("ui_main_location_category"));
        homeButtonView.visible = false;
        imageLoader!.visible = true;
    }

    /// <summary>
    /// Clicks are forwarded without a look at whether the tab is active; a listener that cares has
    /// to check that itself.
    /// </summary>
    protected override void AfterAddedToStage() => Listen(button.onClick, goToMainLocationSignal.Invoke);

    protected override void OnDestroyed()
    {
        imageLoader?.ClearImage();
        goToMainLocationSignal.RemoveAll();
        base.OnDestroyed();
    }

    [Template("Prefabs/Items/MainLocationCategoryItem")]
    Node Build() =>
        Frame(
            Kit.Picture(out imageLoader, 88).Pin(Place.Left, 14, 0),
            Ui.Box(Kit.Icon("ico_home_map_bgr", 88).Stretch(), Kit.Icon("ico_home_map", 58).Pin(Place.Center, 0, 2))
                .Sized(88)
                .With(out homeButtonView)
                .Pin(Place.Left, 14, 0),
            Kit.Text(out title, TextStyles.Heading, Place.Left).Sized(200, 64).Pin(Place.Left, 116, 0)
        );
}
