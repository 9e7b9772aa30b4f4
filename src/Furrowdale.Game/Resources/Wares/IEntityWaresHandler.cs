namespace Furrowdale.Resources;

// TODO(resources): declare its members.
public interface IEntityWaresHandler;
