namespace Furrowdale.UI;

/// <summary>
/// The question asked where the desktop stands in for an outside service, a store or a social network: its header
/// says that what follows is simulated.
/// </summary>
public sealed class SimulationWindowModel : ConfirmWindowBaseModel
{
    SimulationWindowModel(IConfirmData question, string headerAlias)
        : base(question)
    {
        headerText = Translator.Translate(headerAlias);
        // The window whose button asked may close as soon as it is pressed, as an offer's does.
        canCloseByParent = false;
    }

    /// <summary>Asks over every window. True when the player goes on; false when they back out or close it.</summary>
    public static Task<bool> Ask(UserInterfaceModel ui, string headerAlias, Func<Action, Action, IConfirmData> question)
    {
        var agreed = new TaskCompletionSource<bool>();
        var asked = question(() => agreed.TrySetResult(true), () => agreed.TrySetResult(false));
        ui.ShowWindow(new SimulationWindowModel(asked, headerAlias), isModal: true);
        return agreed.Task;
    }
}
