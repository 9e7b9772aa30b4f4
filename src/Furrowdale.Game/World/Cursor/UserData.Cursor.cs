namespace Furrowdale.Data;

// What a tap on the world does: the cursor's modes.
public partial class UserData
{
    public CursorModeController cursorModesController => Handler<CursorModeController>()!;
}
