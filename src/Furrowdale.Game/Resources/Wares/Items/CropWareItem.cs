namespace Furrowdale.Resources;

/// <summary>The card of something that grows, with the time and the experience of one harvest.</summary>
public abstract class GeneratorWareItem : BaseWareItem
{
    protected TextBox? expTF;
    protected TextBox? cycleTimeTF;

    protected GeneratorObjectData data => (GeneratorObjectData)((ObjectWareModel)wareModel).@object;
    protected GeneratorWareHint generatorHint => (GeneratorWareHint)wareHint!;

    public string GetCycleTime() => StringUtils.TimeInUSFormat(data.cycleTime, 3);

    protected override IHintView CreateHint() => wareHint = Templates.Create<GeneratorWareHint>();

    protected override void RefreshStatus()
    {
        base.RefreshStatus();
        cycleTimeTF?.text = "";
        expTF?.text = "";
    }

    protected override void DrawAdditionalInfo()
    {
        cycleTimeTF?.text = GetCycleTime();
        if (data.GetExperienceReward() is { } experience)
            expTF?.text = $"+{experience.GetAbsoluteDelta()}XP";
    }
}

/// <summary>A seed in the build panel.</summary>
[ItemView<CropWareModel>(ITEM_TYPE)]
public class CropWareItem : GeneratorWareItem
{
    protected override void InitHint()
    {
        base.InitHint();
        generatorHint.SetTimerText(GetCycleTime());
    }

    protected override void UpdateHintParams() => generatorHint.SetResourceAmount($"{levelText}: {wareModel.level}");

    protected override void ExecuteModelBuild()
    {
        base.ExecuteModelBuild();
        DispatchNeedCloseSignal();
    }

    // The time and the experience stand under the picture, not over its foot: a wide crop such as the cabbage lay
    // under "1m 30s".
    protected override float factsHeight => 28;

    [Template("Prefabs/Items/CropWareItem")]
    Node Build()
    {
        // Plain print on the white card: an outline thick enough for the map closes up the letters of print this small.
        var style = TextStyles.Caption with { font = FontFace.Heavy, textSize = 24 };
        return Frame(
            Ui.Box(
                    Kit.Line(out cycleTimeTF, style).Pin(Place.BottomLeft),
                    Kit.Line(out expTF, style).Pin(Place.BottomRight)
                )
                .Stretch()
        );
    }
}

/// <summary>A seed in the panel of an empty plot. Dragging it out sows at once.</summary>
[ItemView<CropWareModel>(PANEL_ITEM_TYPE)]
public class CropPanelItem : GeneratorWareItem
{
    public const string PANEL_ITEM_TYPE = "ware-crop-item";
    public const float SIZE = 160;

    protected override void InitHint()
    {
        generatorHint.Init(wareModel.GetName());
        generatorHint.ShowTooltipArrow(true);
        Listen(wareModel.resourcesHandler.changeResourcesSignal, UpdateHintParams);
        UpdateHintParams();
    }

    protected override void UpdateHintParams()
    {
        generatorHint.SetTimerText(GetCycleTime());
        if (((CropWareModel)wareModel).GetResourceModel() is { } crop)
            generatorHint.SetResourceAmount(
                $"{Translator.Translate("ui_hint_storage_resource_amount")}: {crop.amount}"
            );
        generatorHint.DrawPlansData(wareModel.costs);
    }

    protected override void ExecuteModelBuild()
    {
        DispatchNeedCloseSignal();
        wareModel.HandleBuild(false, activatedDrag: true, null);
    }

    [Template("Prefabs/Items/CropPanelItem")]
    Node Build() =>
        Tile(
            SIZE,
            SIZE,
            Kit.Picture(out imageLoader, 104),
            Kit.Line(out cycleTimeTF, TextStyles.Small).Sized(SIZE - 20, 32)
        );
}
