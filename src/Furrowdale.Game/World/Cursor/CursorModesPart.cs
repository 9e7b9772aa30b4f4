namespace Furrowdale.World;

/// <summary>Makes what a press on the world does in each cursor mode.</summary>
[Handler(made = 700)]
sealed class CursorModesPart : HandlerPart<CursorModeController>
{
    protected override CursorModeController? Make(UserData user) => new(user.uiModel, user);
}
