namespace Furrowdale.UI;

/// <summary>Opens a window about an object, without marking the object as waiting.</summary>
public class ShowWindowAction : AbstractObjectAction
{
    public ShowWindowAction(ObjectModel? target, IUserData userData)
        : base(target!, userData) => windowParameters = CreateWindowParameters();

    public WindowBaseModel? windowParameters { get; protected set; }
    public bool ignoreIfQueued { get; set; }
    public override string cursorIconTextureName => "show_window";

    /// <summary>Called by the constructor.</summary>
    protected virtual WindowBaseModel? CreateWindowParameters() => null;

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        if (windowParameters != null)
            userData.uiModel.ShowWindow(windowParameters, isModal: false, ignoreIfQueued);
    }
}
