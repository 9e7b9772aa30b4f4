namespace Furrowdale.Trading;

/// <summary>Pays to have some of the site's costs dealt anew; always asked first.</summary>
public abstract class IteratedExploringDealAction(IteratedExploringModel site, IUserData userData, string questionAlias)
    : ExploringSkipAction(site, userData)
{
    public override bool confirmationRequired => true;

    // A deal ends no wait: it is paid for whether or not the workers are out.
    public override BaseTimer? skipTimer => null;
    public override string descriptionText => $"{dealt.GetName()}: {Translator.Translate(questionAlias)}?";
    protected override Signal? skipCompleteSignal => null;
    protected IteratedExploringModel dealt => (IteratedExploringModel)target;

    protected abstract BaseCommand CreateCommand();

    protected abstract void LogDeal();

    protected override void AfterExecute()
    {
        userData.SendCommand(CreateCommand());
        LogDeal();
    }
}
