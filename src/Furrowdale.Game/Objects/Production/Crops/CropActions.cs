/*
 * Turns a player's choices about crops into commands: sowing, harvesting and paying to ripen at
 * once. Sowing checks the costs and sends its command directly, whereas skipping goes through a
 * confirmation that sends the command itself. Harvesting is left to the generator's use action,
 * with a basket menu offered first. The target's isProcessing mark runs through all this: it shows
 * that an answer is awaited, so a path that sends nothing must leave it cleared.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Buys a seed and sows it on an empty plot.</summary>
public class CropPlantAction(ObjectModel target, IUserData userData, CropWareModel crop)
    : AbstractObjectAction(target, userData)
{
    public override string mouseDragGroup => "crop-plant";
    public CropWareModel cropWareModel => crop;
    public int confirmAmount => crop.GetPremiumCostAmount();

    public void PlantMode() => userData.cursorModesController.SetModePlant(new(crop, null));

    protected override void AfterExecute()
    {
        // Without a command no record or refusal will come to free the plot, so the other branch
        // clears the mark by hand.
        if (crop.CheckCostsAndConfirm())
        {
            userData.SendCommand(new CropPlantCommand(target, crop.libraryId));
            // A ware with library id 0 is still sent but not logged as a purchase; one without
            // categories is logged with an empty category.
            if (crop.libraryId != 0)
                userData.fbLogger.BuyWare(crop.libraryId, confirmAmount, crop.categories.FirstOrDefault() ?? "");
        }
        else
            target.isProcessing = false;
        VibrationController.Instance.VibratePeek();
    }
}

public class CropPlantCommand(ObjectModel target, int cropWareId)
    : ObjectCommand(
        CommonCommandTypes.CROP_PLANT,
        target,
        ("user_object_id", target.instanceId),
        ("ware_id", cropWareId)
    );

/// <summary>Harvests a ripe crop.</summary>
public class CropUseAction(CropBehavior cropBehavior, ObjectModel target, IUserData userData)
    : GeneratorUseAction(cropBehavior, target, userData);

/// <summary>Offers the basket over a ripe crop.</summary>
public class ShowCropAction(ObjectModel target, IUserData userData) : ShowPanelAction(target, userData)
{
    public override string mouseDragGroup => "object-use";
    public override string cursorIconTextureName => CropMenuModel.TYPE;

    protected override PanelModelBase CreatePanelModel() => new CropMenuModel(target);
}

public class CropMenuModel(ObjectModel target) : GeneratorMenuModel(target, TYPE)
{
    /// <summary>
    /// Serves both as the menu's type and as ShowCropAction's cursor icon name, so changing it
    /// affects both.
    /// </summary>
    public const string TYPE = "crop-extract";
}

/// <summary>Asks to ripen a crop at once. The plot waits only once that is confirmed.</summary>
public class CropSkipAction(ObjectModel target, IUserData userData, CropBehavior cropBehavior)
    : AbstractObjectAction(target, userData)
{
    public override string cursorIconTextureName => "show_window";

    /// <summary>
    /// Left empty to keep the base's step from running before the player has confirmed;
    /// ShowConfirmSpeedUdCropAction sets the mark through IsProcessing.
    /// </summary>
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        new ShowConfirmSpeedUdCropAction(target, cropBehavior).Execute();
        userData.uiModel.HideHintView();
        userData.uiModel.HideRadialMenu();
    }
}

/// <summary>
/// The 0 given to the base is not the price: confirmAmount is overridden and asks the crop's timer
/// anew at each read, so the amount logged is the one current at that moment.
/// </summary>
public class ShowConfirmSpeedUdCropAction(ObjectModel model, CropBehavior cropBehavior) : SpendPremiumAction(0)
{
    public override int confirmAmount => cropBehavior.GetSkipPrice();
    public override BaseTimer skipTimer => cropBehavior.timer;
    public override List<string?> iconUrls => [cropBehavior.iconUrl];
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_crop") + "?";
    protected override AbstractCommand command => new CropSkipCommand(model, cropBehavior.cropId);

    protected override void IsProcessing(bool value) => model.isProcessing = value;

    protected override void LogFbEvent() => userData.fbLogger.SkipCooldown(cropBehavior.cropId, confirmAmount);
}

public class CropSkipCommand(ObjectModel target, int cropLibraryId)
    : ObjectCommand(
        CommonCommandTypes.CROP_SKIP,
        target,
        ("user_object_id", target.instanceId),
        ("library_object_id", cropLibraryId)
    );
