namespace Furrowdale.Quests;

/// <summary>Guidance behind a "show" button: works out an action that leads the player to a goal.</summary>
public class Helper(IUserData userData)
{
    protected IAction? action;

    public string label { get; protected set; } = Library.Translate("ui_button_show");
    protected IUserData userData { get; } = userData;

    public virtual void UpdateAction() { }

    public IAction? GetAction() => action;

    public void UpdateAndExecute()
    {
        UpdateAction();
        action?.Execute();
    }
}
