/*
 * Gives the follow button its own type, adding nothing to LabelButton.
 */
namespace Furrowdale.Social;

public class FollowButton : LabelButton;
