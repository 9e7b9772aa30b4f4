namespace Furrowdale.Social.Groups;

// TODO(groups): build this; so far it holds only what the HUD calls, and is inert.
public class GroupModel;
