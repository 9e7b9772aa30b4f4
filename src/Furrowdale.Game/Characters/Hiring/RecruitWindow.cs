/*
 * Lists the hiring plans in pages and passes the chosen one on. Init connects the loader's signals
 * before DrawContent fills it from the window model, and HiringPlanLoader gathers the clicks of
 * its items into one signal, which ends in OnCharacterHire.
 */
namespace Furrowdale.Characters;

/// <summary>The hiring plans, and how many more recruits the player may have.</summary>
[Window("mercenary")]
public class RecruitWindow : BaseWindow<RecruitWindowModel>
{
    HiringPlanLoader hirePlanLoader = null!;
    TextBox limitTB = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        hirePlanLoader.Init(HiringPlanItem.TYPE);
        ListenForLife(hirePlanLoader.closeSignal, Close);
        ListenForLife(hirePlanLoader.hireWorkerSignal, OnCharacterHire);
    }

    protected override void DrawContent()
    {
        limitTB.text = windowModel.GetLimitText();
        hirePlanLoader.Show(windowModel.GetCharacterHirePlans());
    }

    void OnCharacterHire(HiringPlanModel plan)
    {
        // With a ware, the recruit is placed by hand through the model; without one it is hired
        // straight at the start point, which may be null.
        if (windowModel.isMovableViewRequired)
            windowModel.PrepareToPlaceCharacter(plan);
        else
            plan.Hire(windowModel.startPoint);
    }

    [Template("Prefabs/Windows/RecruitWindow")]
    Node Build() =>
        Kit.Window(
            1180,
            0,
            Kit.Row(
                12,
                Kit.Icon("ui_icon_worker", 56),
                Kit.Text("ui_hiring_limit"),
                Kit.Line(out limitTB, TextStyles.Number)
            ),
            Kit.Pages(out hirePlanLoader, 1044, 550, columns: 3)
        );
}

public class HiringPlanLoader : BaseItemLoader
{
    public readonly Signal<HiringPlanModel> hireWorkerSignal = new();

    /// <summary>
    /// An item of another type would fail this cast; the window sets the loader up with
    /// HiringPlanItem.TYPE.
    /// </summary>
    protected override void AddListeners(BaseRenderableItem item) =>
        ((HiringPlanItem)item).hireCharacterSignal.Add(hireWorkerSignal.Invoke);
}
