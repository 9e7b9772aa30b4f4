namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public interface IAvatarGoal;
