namespace Furrowdale.Objects;

// TODO(objects): build this; so far it holds only what its callers need, and is inert.
public interface IObjectStrategy<T>;
