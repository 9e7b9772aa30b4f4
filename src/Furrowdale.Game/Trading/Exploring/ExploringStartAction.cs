namespace Furrowdale.Trading;

/// <summary>Sends the chosen workers out. The site is not marked: its record says when they have gone.</summary>
public class ExploringStartAction(ExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData)
{
    public List<int> workerIds { get; } = workerIds;

    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new ExploringStartCommand(site, workerIds));
}
