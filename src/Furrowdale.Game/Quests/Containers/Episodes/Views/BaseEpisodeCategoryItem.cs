/*
 * Draws a tab in the map's list and reports taps on it. The shared frame supplies the button, the
 * glow and the rays; the active and inactive views switch the last two, and a tap passes the tab
 * itself to its listeners.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A tab of the map: a story still to come, and the base of the other tabs.</summary>
[ItemView<BaseEpisodeCategoryModel>(BaseEpisodeCategoryModel.CATEGORY_ITEM)]
public class BaseEpisodeCategoryItem : BaseRenderableItem<BaseEpisodeCategoryModel>
{
    public const float WIDTH = 330;
    public const float HEIGHT = 124;

    protected SelectedItemView innerGlow = null!;
    protected ShineEffectView shineEffectView = null!;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        highlightWithDelayDuration = 0.15f;
    }

    /// <summary>
    /// Compares by reference, so another model with the same id counts as different data.
    /// </summary>
    public override bool HasEqualData(object? data) => ReferenceEquals(data, model);

    protected override void DrawActiveView()
    {
        innerGlow.DrawActiveView();
        shineEffectView.Show();
    }

    protected override void DrawInactiveView()
    {
        innerGlow.innerGlow.Enabled = false;
        shineEffectView.Hide();
    }

    protected override void AfterAddedToStage() => Listen(button.onClick, OnTap);

    void OnTap() => onClick.Invoke(this);

    [Template("Prefabs/Items/BaseEpisodeCategoryItem")]
    Node Build() => Frame(Kit.Icon("ui_episode_category_soon", 84).Pin(Place.Center));

    /// <summary>
    /// Fills the button, glow and ray fields, so a derived tab's template has to go through it
    /// before those views can be drawn.
    /// </summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Ui.Box(
                Kit.Rays(out shineEffectView, HEIGHT * 1.6f).Pin(Place.Left, -20, 0),
                Ui.Shape(Shapes.Card).Stretch(),
                Ui.Box(parts).Stretch(),
                Kit.Selection(out innerGlow, 24)
            )
            .Sized(WIDTH, HEIGHT)
            .Hittable()
            .With(out button);
}
