/*
 * Spends a fertilizer on an object and opens the menus from which one is picked. FertilizeAction
 * checks the cost and then either sends FertilizeCommand or opens the booster window.
 * ShowFertilizerMenuAction builds a FertilizerMenuModel for its target and shows it as a panel.
 * The generator and crop actions derive from it, pass on the fertilizer ids of their data, and
 * differ in whether the hint comes before or after the menu.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Spreads one fertilizer on an object, or offers some if the player has none.</summary>
public class FertilizeAction(ObjectModel target, IUserData userData, CostData fertilizeCost)
    : AbstractObjectAction(target, userData)
{
    public override string mouseDragGroup => "generator-fertilize";

    protected override void AfterExecute()
    {
        // The cost model is made anew at each run, so the check goes by what the player holds now
        // and not by what they held when the action was created.
        if (userData.resourcesHandler.CheckCostModels([userData.resourcesHandler.CreateCostModel(fertilizeCost)]))
        {
            userData.SendCommand(new FertilizeCommand(target, fertilizeCost.resourceId));
            VibrationController.Instance.VibratePeek();
            return;
        }
        // No command goes out on this path, so the processing mark is cleared here, right after
        // the window opens.
        new BoosterShowWindowAction(target, userData, ["fertilizer"]).Execute();
        target.isProcessing = false;
    }
}

public class FertilizeCommand(ObjectModel target, int fertilizerResourceId)
    : ObjectCommand(
        CommonCommandTypes.FERTILIZE,
        target,
        ("fertilizer_resource_id", fertilizerResourceId),
        ("user_object_id", target.instanceId)
    );

/// <summary>Opens the menu of fertilizers, and leaves the object's hint where it is.</summary>
public class ShowFertilizerMenuAction(ObjectModel target, IUserData userData, List<int>? resourceIds)
    : ShowPanelAction(target, userData)
{
    public override string mouseDragGroup => "object-use";
    public override string cursorIconTextureName => AbstractCursorMode.FERTILIZE;

    protected override PanelModelBase CreatePanelModel() => new FertilizerMenuModel(target, resourceIds);

    protected override void AfterExecute() => userData.uiModel.ShowPanel(model);
}

/// <summary>Shows a running generator's hint, and then its fertilizers.</summary>
public class ShowFertilizerGeneratorAction(ObjectModel target, IUserData userData, GeneratorObjectData data)
    : ShowFertilizerMenuAction(target, userData, data.fertilizeResourceIds)
{
    protected override void AfterExecute()
    {
        new ShowBusyHintAction(target, userData).Execute();
        base.AfterExecute();
    }
}

/// <summary>Shows a growing crop's fertilizers, and then its hint.</summary>
public class ShowFertilizerCropAction(ObjectModel target, IUserData userData, GeneratorObjectData data)
    : ShowFertilizerMenuAction(target, userData, data.fertilizeResourceIds)
{
    protected override void AfterExecute()
    {
        base.AfterExecute();
        // The cursor's hint state is skipped when there is no input handler, but the hint is still
        // asked for. GetHint is called for its effect, and its result is dropped.
        userData.cursorModesController.inputStateHandler?.SetHintState(target);
        target.GetHint();
    }
}
