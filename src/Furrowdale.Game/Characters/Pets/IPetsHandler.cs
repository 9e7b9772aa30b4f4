namespace Furrowdale.Characters.Looks;

// TODO(looks): declare its members.
public interface IPetsHandler;
