namespace Furrowdale.Seasons;

/// <summary>The window of a contest; one for each contest, kept with it.</summary>
public class LocalRatingWindowModel : WindowBaseModel
{
    public const string WINDOW_TYPE = "local_rating";

    public LocalRatingWindowModel(LocalRatingModel localRatingModel)
        : base(WINDOW_TYPE)
    {
        this.localRatingModel = localRatingModel;
        _uiConfig = localRatingModel.ui;
        headerText = Translator.Translate(_uiConfig.name);
    }

    readonly LocalRatingUIConfig _uiConfig;

    public LocalRatingModel localRatingModel { get; }

    public override bool IsSameWindow(WindowBaseModel other) =>
        other is LocalRatingWindowModel rating && rating.localRatingModel == localRatingModel;

    /// <summary>Claims the prize, then closes: a window that would not close for it may now.</summary>
    public void GetReward()
    {
        localRatingModel.GetReward();
        CloseWindow();
    }

    /// <summary>However the window is left, a prize that is due goes with it: it is claimed first.</summary>
    public override void CloseWindow()
    {
        if (localRatingModel.canGetReward)
            localRatingModel.GetReward();
        canClose = true;
        base.CloseWindow();
    }
}
