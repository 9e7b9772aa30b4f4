/*
 * Shows the archived global tasks under a title, stage by stage. Build makes the title and the
 * loader, Init readies the loader, and DrawContent hands it the stages from the window's model.
 */
namespace Furrowdale.Seasons;

/// <summary>The global tasks done, stage by stage.</summary>
[Window("season_global_task")]
public class SeasonGlobalTaskWindow : CustomHeaderWindow
{
    /// <summary>
    /// The stage cells take their own width from this one, 1360 - 20 = 1340, so a change here
    /// resizes them too.
    /// </summary>
    public const float LIST_WIDTH = 1360;

    DecorationTextLabel title = null!;
    SeasonGlobalTaskWindowLoader taskLoader = null!;

    SeasonTaskWindowModel windowModel => (SeasonTaskWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // Sets the loader's item type to the completed stage's, which SetStages does not do
        // itself.
        taskLoader.Init();
    }

    protected override void DrawContent()
    {
        title.SetText(windowModel.titleText);
        taskLoader.SetStages(windowModel.archivedGlobalTasks);
    }

    [Template("Prefabs/Windows/Season/SeasonGlobalTaskWindow")]
    Node Build() =>
        Kit.Window(
            1500,
            0,
            Kit.Column(12, Kit.Section(out title), SeasonGlobalTaskWindowLoader.Build(out taskLoader, LIST_WIDTH, 600))
        );
}
