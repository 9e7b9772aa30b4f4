namespace Furrowdale.Social.Groups;

// TODO(groups): declare its members.
public interface IGroupHandler;
