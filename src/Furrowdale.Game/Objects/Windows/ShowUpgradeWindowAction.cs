namespace Furrowdale.Objects;

// TODO(objects): CreateWindowParameters, once the upgrade window exists.
/// <summary>Opens the window of an object's next upgrade.</summary>
public class ShowUpgradeWindowAction(ObjectModel target, IUserData userData) : ShowWindowAction(target, userData);
