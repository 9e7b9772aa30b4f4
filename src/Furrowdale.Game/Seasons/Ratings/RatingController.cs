namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class RatingController;
