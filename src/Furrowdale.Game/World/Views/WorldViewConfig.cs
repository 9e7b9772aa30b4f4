namespace Furrowdale.World;

/// <summary>The constants of the drawn world.</summary>
public static class WorldViewConfig
{
    public const int TILE_SIZE = 16;

    /// <summary>The last count of the frame cycle, which begins at 0.</summary>
    public const int VIEW_FPS = 60;

    /// <summary>Character steps to a second.</summary>
    public const int HALF_VIEW_FPS = 30;

    /// <summary>The depth sort runs at every count of the cycle that is a multiple of this.</summary>
    public const int ENTER_FRAME_DENOMINATOR = 10;
}
