namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public interface IWorkerGoal;

public record BuildWorkerGoal(ObjectModel target) : IWorkerGoal;

public record FakeWorkGoal(ObjectModel target, ConditionCharacterFakeWorkModel? condition) : IWorkerGoal;
