/*
 * Hands the merge game to its window, with the window type that identifies it.
 */
namespace Furrowdale.Trading;

public class MergeMiniGameWindowModel(MergeMiniGameModel game) : ObjectWindowModel(game, WINDOW_TYPE)
{
    public const string WINDOW_TYPE = "merge_mini_game";

    public MergeMiniGameModel game { get; } = game;
}
