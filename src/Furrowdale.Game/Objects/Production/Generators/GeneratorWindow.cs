namespace Furrowdale.Objects.Production;

/// <summary>
/// A generator's own window: what a cycle yields and how long it takes, how much the generator holds of what it can,
/// and the way to its upgrade. The village's generators answer a click on the map, so no click of the game opens it.
/// </summary>
[Window("generator")]
public class GeneratorWindow : UpgradableObjectWindow
{
    /// <summary>The facts beside the picture stand one under the other, all of a width.</summary>
    const float FACTS_WIDTH = 440;

    ObjectPreview objectPreview = null!;
    SpeedView speedInfo = null!;
    CapacityView capacityInfo = null!;
    ObjectTimerView cycleTimeView = null!;
    BaseTimer? cycleTimer;

    GeneratorModel generator => (GeneratorModel)target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        speedInfo.Init();
    }

    protected override void InitParameters()
    {
        cycleTimer = generator.GetTimer();
        Listen(cycleTimer.tickSignal, UpdateTimeLeft);
    }

    protected override void LetGoOfTarget()
    {
        cycleTimer = null;
        objectPreview.Clear();
    }

    protected override void DrawContent()
    {
        objectPreview.SetContextImage(generator.GetLocationContextImageUrl());
        objectPreview.SetObjectImage(generator.iconUrl);
        var iconUrl = generator.resultResource.iconUrl;
        speedInfo.DrawItem(
            $"+{generator.growth.delta}",
            iconUrl,
            title: Translator.Translate("ui_generator_speed") + ":"
        );
        capacityInfo.DrawItem(
            $"{generator.amount}/{generator.capacity}",
            iconUrl,
            "",
            Translator.Translate("ui_building_capacity") + ":"
        );
        cycleTimeView.DrawView(
            Translator.Translate("ui_object_working_time") + ":",
            StringUtils.TimeInUSFormat(generator.cycleTime, 3)
        );
        DrawUpgradeButton(generator.HasUpgrade());
        UpdateTimeLeft();
    }

    /// <summary>While a cycle runs, the time to its end reads on after what it brings.</summary>
    void UpdateTimeLeft()
    {
        if (cycleTimer == null)
            return;
        speedInfo.DrawActiveView(generator.isBusy);
        if (generator.isBusy)
            speedInfo.SetTimerText(cycleTimer.GetTimeActiveFormat());
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/GeneratorWindow")]
    Node Build()
    {
        var stage = Kit.CharacterStage(out objectPreview, out var picture, 460, 340);
        objectPreview.objectIcon = picture;
        return Kit.Window(
            1100,
            0,
            Kit.Row(
                stage,
                Kit.Column(
                        16,
                        InfoField.Build(out speedInfo).Sized(FACTS_WIDTH, 0),
                        InfoField.Build(out capacityInfo).Sized(FACTS_WIDTH, 0),
                        Kit.TimerRow(out cycleTimeView).Sized(FACTS_WIDTH, 0)
                    )
                    .Flexible()
            )
        );
    }
}
