namespace Furrowdale.Quests;

/// <summary>Follows every open window, and opens the help slides when one asks for them.</summary>
public class TutorialService
{
    /// <summary>The model to show, whether it is modal, and whether to ignore it if queued.</summary>
    public readonly Signal<WindowBaseModel, bool, bool> showTutorialSignal = new();

    public readonly Signal<string> infoSignal = new();

    public TutorialService(WindowObjectService windowObjectService) =>
        windowObjectService.windowService.openWindowSignal.Add(OnOpenWindow);

    TutorialWindowModel tutorialWindowModel => field ??= new(infoSignal);

    void OnOpenWindow(WindowBaseModel model)
    {
        model.tutorialSignal.Add(ShowTutorial);
        model.closeSignal.AddOnce(() => model.tutorialSignal.Remove(ShowTutorial));
    }

    void ShowTutorial(TutorialData? tutorialData, string? tag)
    {
        if (tutorialData is not { slides.Count: > 0 })
            return;
        (tutorialWindowModel.tutorialData, tutorialWindowModel.tag) = (tutorialData, tag);
        showTutorialSignal.Invoke(tutorialWindowModel, true, false);
    }
}

public class TutorialWindowModel : FramelessWindowModel
{
    public const string TYPE = "tutorial";

    public TutorialData tutorialData = null!;
    public string? tag;

    public TutorialWindowModel(Signal<string> infoSignal)
        : base(TYPE) => (this.infoSignal, headerText) = (infoSignal, Translator.Translate("ui_tutorial_header"));

    /// <summary>Asks for a notification to be shown.</summary>
    public Signal<string> infoSignal { get; }

#pragma warning disable IDE1006 // as the game's design names it
    public int getSlideIndex() => tutorialData.GetSlideIndexByTag(tag);
#pragma warning restore IDE1006

    protected override void AddWindowConfig() => Library.Instance.AddWindowConfig(TYPE, new TutorialWindowConfig());
}

public class TutorialWindowConfig() : FramelessWindowConfig(TutorialWindowModel.TYPE);
