namespace Furrowdale.Social.Groups;

/// <summary>The button that folds the chat away.</summary>
public class MiniChatControlButton : BaseButton;
