/*
 * Gives the follower row's blacklist button its own type, adding nothing to BaseButton.
 */
namespace Furrowdale.Social;

public class BlacklistButton : BaseButton;
