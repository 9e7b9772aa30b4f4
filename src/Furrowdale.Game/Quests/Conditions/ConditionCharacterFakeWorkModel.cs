namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what its callers need, and is inert.
public class ConditionCharacterFakeWorkModel
{
    public bool workerHide => false;
    public string workerAnimation => "collect";
    public List<ActionPointData>? actionPoints => null;

    public void SetFakeWorkObject(FakeWorkTargetModel model) { }
}

public class FakeWorkStartAction : AbstractObjectAction
{
    public FakeWorkStartAction(
        FakeWorkTargetModel target,
        IUserData userData,
        ConditionCharacterFakeWorkModel condition,
        List<int> characterIds
    )
        : base(target, userData) { }

    public override void Execute() { }
}

public class FakeWorkSkipAction : AbstractObjectSkipAction
{
    public FakeWorkSkipAction(
        FakeWorkTargetModel target,
        IUserData userData,
        ConditionCharacterFakeWorkModel? condition
    )
        : base(target, userData) { }

    public override void Execute() { }
}
