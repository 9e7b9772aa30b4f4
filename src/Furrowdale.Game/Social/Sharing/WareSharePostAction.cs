namespace Furrowdale.Social;

/// <summary>
/// Passes each execution on to the ware, which does the sharing itself.
/// </summary>
public class WareSharePostAction(WareModel ware) : IAction
{
    public void Execute() => ware.HandleSharePost();
}
