namespace Furrowdale.Data;

// TODO(data): declare its members.
public interface IModifiersHandler;
