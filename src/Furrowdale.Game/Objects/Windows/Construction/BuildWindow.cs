namespace Furrowdale.Objects;

/// <summary>The next stage of an object that is not finished yet, under a bar of all its stages.</summary>
[Window("build")]
public class BuildWindow : UpgradeWindow
{
    protected SegmentedProgress progress = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(progress.onComplete, SetLevelComplete);
    }

    protected override bool IsEnableToDraw() => target is { isConstructed: false };

    protected override int GetRequiredConstructionLevel() => target.GetBuildupLevel();

    protected override int GetRequiredWorkerCount() => target.GetBuildupWorkerCount();

    protected override List<CostModel>? GetConstructionCosts() => target.GetBuildupCosts();

    protected override bool IsEnoughResourceToConstruction() => target.isEnoughResourcesToBuild;

    protected override bool IsLevelReachedToConstruction() => target.IsLevelReachedToBuild();

    protected override int GetConstructionTime() => target.GetBuildupTime();

    protected override string? GetIconUrl() => target.GetBuildupIconUrl();

    protected override string GetConstructionTimeLeftDescription() =>
        Translator.Translate("ui_buildup_time_left_description");

    protected override void AfterSkip() { }

    // The bar moves on to the next stage once the server has answered, and draws it.
    protected override void AfterStepDone() => Redraw();

    protected virtual int GetProgressSegmentCount() => unlockTarget.GetBuildupCount() + 1;

    protected virtual int GetProgressIndex() =>
        unlockTarget.GetBuildupIndexInUpgrades() is var index and not -1 ? index : unlockTarget.GetBuildupCount();

    protected virtual void SetLevelComplete() => Redraw();

    protected override void DrawContent()
    {
        base.DrawContent();
        progress.Initialize(GetProgressIndex(), GetProgressSegmentCount());
    }

    // The next stage is drawn when the bar has reached it.
    protected override void OnObjectStateChange()
    {
        if (unlockTarget.isUnderConstruction || GetProgressIndex() == progress.currentLevel)
            base.OnObjectStateChange();
        progress.SetLevel(GetProgressIndex());
    }

    protected override void AfterRemovedFromStage()
    {
        progress.Clear();
        base.AfterRemovedFromStage();
    }

    protected UiNode StagesFrame(Node? beside = null, Node? onPicture = null) =>
        ConstructionFrame(Kit.Stages(out progress, 760), beside, onPicture);

    /// <summary>For templates: the button on the picture that tells the object's story again.</summary>
    protected static UiNode ReviewButton(out BaseButton button) =>
        Kit.RoundButton(out button, Glyphs.INFO, ButtonStyle.Blue, 64)
            .Named("Story")
            .OnCorner(Place.TopLeft, 16)
            .Hidden();

    [Template("Prefabs/Windows/ObjectWindow/UpgradeWindow/BuildWindow")]
    Node Build() => StagesFrame();
}
