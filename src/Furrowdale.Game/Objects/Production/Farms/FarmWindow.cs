/*
 * Shows the plan list with commentators who react to opening, buying an ingredient and browsing.
 * Build creates the controls, Init connects their signals, and InitParameters draws the
 * commentators before DrawContent makes the opening remark.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A farm's plans, beside a figure who remarks on what the player does with them.</summary>
[Window("farm")]
public class FarmWindow : SinglePlanWindow
{
    CommentatorViewController commentatorController = null!;
    int targetItemChangeCount;

    public override void Init(WindowConfigData config)
    {
        // Written before base.Init is given the config, so that it sees the offset.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        ListenForLife(planLoader.targetItemChange, ChangeTargetItemCount);
        ListenForLife(planLoader.butResourceSignal, () => ShowComment("farm_model_buy_ingredient"));
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        // The data must be set before the commentators are drawn.
        commentatorController.commentatorsData = farm.commentatorsData;
        commentatorController.DrawCommentators();
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        ShowComment("farm_model_open");
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // Browsing is counted from zero again if the window returns to the stage.
        targetItemChangeCount = 0;
        commentatorController.ClearCommentators();
    }

    void ShowComment(string action) => commentatorController.ShowActionComment(action);

    void ChangeTargetItemCount()
    {
        if (++targetItemChangeCount <= farm.commentatorsChangeTargetCount)
            return;
        // Restarts at 1, not 0: with a limit of 3, remarks come on changes 4, 7 and 10.
        targetItemChangeCount = 1;
        ShowComment("farm_model_wheel");
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/FarmWindow")]
    Node Build() =>
        Kit.Window(
            1060,
            0,
            PlanLoader.Build(out planLoader, stacked: true),
            Kit.Randoms<UseRandomView>(out useRandomView),
            Kit.Commentators(out commentatorController)
        );
}
