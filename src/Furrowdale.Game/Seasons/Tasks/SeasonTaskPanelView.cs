namespace Furrowdale.Seasons;

/// <summary>
/// A panel of the tasks tab: its title, the task points perk's icon while one works on its tasks, the list of its
/// tasks, and the wish of those tasks to fly their points, passed on.
/// </summary>
public abstract class SeasonTaskPanelView : UIComponent
{
    public const float PANEL_WIDTH = SeasonPassWindow.CONTENT_WIDTH;
    public const float INNER_WIDTH = PANEL_WIDTH - 2 * PADDING;
    const float PADDING = 10;
    const float HEADER_HEIGHT = 68;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected SeasonModel season = null!;
    protected TextBox title = null!;
    protected ModifierIconView modifierView = null!;

    protected void Init(SeasonModel season, string titleAlias)
    {
        Init();
        this.season = season;
        title.text = Translator.Translate(titleAlias);
    }

    /// <summary>The perk's icon, whose hint tells what it adds, while one works on these tasks.</summary>
    protected void DrawModifierIcon(bool active)
    {
        modifierView.visible = active;
        modifierView.SetHintModel(active ? new() { modifierType = "season_task_points" } : null);
    }

    /// <summary>The title row with what a panel adds at its right, over its list of the given height.</summary>
    protected UiNode PanelFace(float listHeight, Node list, params ReadOnlySpan<Node?> right) =>
        Kit.Panel(
                Kit.Column(
                    4,
                    Kit.Row(
                            16,
                            Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(360, 44),
                            Kit.ModifierIcon(out modifierView),
                            Ui.Spacer(),
                            Ui.Row(16, right)
                        )
                        .Sized(INNER_WIDTH, HEADER_HEIGHT),
                    list
                )
            )
            .Padded(PADDING)
            .Sized(PANEL_WIDTH, HeightFor(listHeight))
            .With(this);

    public static float HeightFor(float listHeight) => 2 * PADDING + HEADER_HEIGHT + 4 + listHeight;
}
