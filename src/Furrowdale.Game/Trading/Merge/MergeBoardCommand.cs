namespace Furrowdale.Trading;

/// <summary>
/// A command that reports the board: the server takes the board whole with it, or refuses it. The server's answer
/// makes its record the board's again; its refusal leaves the board the player's (see
/// <see cref="MergeMiniGameModel.OnBoardRefused"/>).
/// </summary>
public abstract class MergeBoardCommand(
    MergeMiniGameModel stall,
    string name,
    params ReadOnlySpan<(string key, object? value)> parameters
) : BaseCommand(name, parameters)
{
    /// <summary>The type of the server's refusal of the board itself, apart from a refusal of the command.</summary>
    public const string BOARD_REFUSED = "board_refused";

    protected MergeMiniGameModel stall { get; } = stall;

    protected override void ProcessUpdate(ServerResponse data)
    {
        stall.OnBoardTaken();
        base.ProcessUpdate(data);
    }

    public override void HandleError(SocketCommandError error)
    {
        stall.OnBoardRefused(error);
        base.HandleError(error);
    }
}
