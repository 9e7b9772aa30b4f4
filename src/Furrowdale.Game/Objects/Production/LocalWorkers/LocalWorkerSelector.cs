/*
 * Draws the worker's panel and, in the same step, puts the worker into the building's plans or
 * takes them out, so picture and plans agree. Draw sets the first state; after that the worker's
 * own signals switch it as work begins and ends. Windows listen to closeSignal and changeSignal to
 * close themselves or redraw their plans. Draw has to run before the handlers, since they use the
 * model that it stores.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Shows a building's own worker, or that they are busy elsewhere, and keeps the building's plans informed.</summary>
public class LocalWorkerSelector : UIComponent
{
    const float FADE_SECONDS = 0.5f;
    const float HEIGHT = 170;
    const float AWAY_OPACITY = 0.4f;

    /// <summary>
    /// Raised only by the show button, and only if the worker was on the active location.
    /// </summary>
    public readonly Signal closeSignal = new();

    /// <summary>The worker has left for other work, or is back from it.</summary>
    public readonly Signal changeSignal = new();

    readonly UiGroup stateUnavailableContainer = new();
    readonly UiGroup availableContainer = new();

    // The worker stays in the picture while away, faded, so that the place does not stand empty.
    readonly UiGroup previewGroup = new();
    ImageLoader backgroundImage = null!;
    ImageLoader characterPreview = null!;
    TextBox nameTB = null!;
    TextBox stateTB = null!;
    ActionButton showButton = null!;
    IWorkerObjectInterface objectModel = null!;
    LocalWorkerModel? worker;
    Tween? fade;

    public static UiNode Build(out LocalWorkerSelector view)
    {
        view = new();
        var node = Ui.Shape(
                Shapes.Panel,
                Kit.Picture(out view.backgroundImage, 300, HEIGHT - 20).At(-260, 0),
                Kit.Picture(out view.characterPreview, HEIGHT - 30).At(-260, 0).With(view.previewGroup),
                Ui.Box(Kit.Heading(out view.nameTB).Pin(Place.Center, 40, 0)).Stretch().With(view.availableContainer),
                Kit.Column(
                        12,
                        Kit.Line(out view.stateTB),
                        Kit.Button(out view.showButton, ButtonStyle.Yellow, "ui_button_show_local_worker")
                    )
                    .Pin(Place.Center, 140, 0)
                    .With(view.stateUnavailableContainer)
            )
            .Sized(0, HEIGHT)
            .Flexible()
            .With(view);
        // The worker's place is a window's picture too, and takes its rounded corners.
        view.backgroundImage.image.CornerRadius = Kit.SCENERY_RADIUS;
        return node;
    }

    public void Draw(IWorkerObjectInterface model)
    {
        // A fade left from the previous drawing would go on overwriting the opacities set below.
        fade?.Kill();
        objectModel = model;
        // Sets the worker field, which the name and the button handler read, so it comes before
        // them.
        ListenTo(ref worker, model.localWorker, ListenToWorker);
        backgroundImage.LoadImage(model.GetBackgroundImageUrl());
        characterPreview.Reload(model.GetCharacterPreviewFileURL());
        nameTB.text = worker?.GetName();
        stateTB.text = Translator.Translate(
            "ui_local_worker_is_working_in_other_object",
            new() { ["character_name"] = nameTB.text ?? "" }
        );
        // A building without a worker also counts as available here, because
        // IsWorkingInOtherObject is false for null.
        SetAvailable(!model.IsWorkingInOtherObject());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(showButton.onClick, OnShowButtonClick);
    }

    protected override void AfterRemovedFromStage() => fade?.Kill();

    void ListenToWorker(LocalWorkerModel shown)
    {
        Listen(shown.workTargetAddedSignal, HandleStartWork);
        Listen(shown.workCompleteSignal, HandleEndWork);
    }

    void HandleStartWork(CharacterModel character, int targetId, string? targetType)
    {
        // Work in this building does not make the worker absent, so the panel stays as it is. A
        // busy building is treated the same way, whatever the target.
        if (objectModel.isBusy || targetId == objectModel.instanceId)
            return;
        SetAvailable(false);
        changeSignal.Invoke();
    }

    void HandleEndWork(CharacterModel character)
    {
        // The plans still hold the worker, so they were not shown as away and there is nothing to
        // restore.
        if (objectModel.HasLocalWorkerInPlanController())
            return;
        SetAvailable(true);
        // Starts after SetAvailable, which kills the current fade and jumps to full opacity; in
        // the reverse order it would kill this new one.
        fade = Tween.Between(0f, 1f, FADE_SECONDS, ShowAvailability);
        changeSignal.Invoke();
    }

    void SetAvailable(bool available)
    {
        // The plans change here rather than at the end of a fade, so listeners of changeSignal
        // already find the new state.
        if (available)
            objectModel.SetLocalWorkerInPlanController();
        else
            objectModel.ResetLocalWorkerInPlanController();
        fade?.Kill();
        ShowAvailability(available ? 1 : 0);
    }

    void ShowAvailability(float share)
    {
        (availableContainer.Opacity, stateUnavailableContainer.Opacity) = (share, 1 - share);
        // Runs from 0.4 when away to 1 when present; halfway, a share of 0.5 gives 0.4 + 0.6 * 0.5
        // = 0.7.
        previewGroup.Opacity = AWAY_OPACITY + (1 - AWAY_OPACITY) * share;
        // The away text and button stay active until the fade ends at a share of 1, and are then
        // switched off.
        stateUnavailableContainer.Node.Active = share < 1;
    }

    void OnShowButtonClick()
    {
        // Read before the call below, so the answer describes the location as it was when the
        // button was pressed.
        var isHere = worker?.IsOnActiveLocation() ?? false;
        objectModel.ShowCharacterWorkObject();
        if (isHere)
            closeSignal.Invoke();
    }
}
