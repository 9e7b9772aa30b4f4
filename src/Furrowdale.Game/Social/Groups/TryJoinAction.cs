/*
 * Gives the join button its default look, green and visible, and leaves the deed to Execute in the
 * subclasses. Subclasses that refuse do it through Refuse.
 */
namespace Furrowdale.Social.Groups;

/// <summary>What the join button of a shown group does, and how it looks.</summary>
public abstract class TryJoinAction
{
    /// <summary>
    /// Null until SetGroupHandler runs, which must be before Execute; JoinBehavior.SetGroup sees to
    /// it.
    /// </summary>
    public GroupHandler groupHandler { get; private set; } = null!;

    public void SetGroupHandler(GroupHandler handler) => groupHandler = handler;

    public abstract void Execute(Action onComplete, Action<string> onReject);

    public virtual string buttonLabel => Translator.Translate("ui_join_button");
    public virtual bool buttonVisible => true;
    public virtual ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreenColorBlock();

    /// <summary>
    /// Shows the translated alias to the player, while the untranslated reason goes to the caller.
    /// </summary>
    protected void Refuse(string alias, Action<string> onReject, string reason)
    {
        groupHandler.userData.uiModel.ShowErrorNotification(Translator.Translate(alias));
        onReject(reason);
    }
}
