namespace Furrowdale.Quests;

/// <summary>
/// Makes the quests, fills them from the login's answer and from each answer's "quests", and readies them for the
/// village.
/// </summary>
[Handler(made = 1000, loaded = 2000, section = 1200, located = 500)]
sealed class QuestsPart : HandlerPart<QuestsHandler>
{
    protected override QuestsHandler? Make(UserData user) => new(user, user.uiModel);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init quests error ", () => user.questsHandler.Init(answer.quests, answer.completed_quests));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.UpdateQuests(data.quests);

    public override void OnLocationReady(UserData user) => user.questsHandler.OnLocationInit();
}

/// <summary>
/// Makes the plans of quests' actions, and fills them from the login's answer and each answer's "quest_action_plans".
/// </summary>
[Handler(made = 2800, loaded = 2700, section = 1800)]
sealed class QuestActionPart : HandlerPart<QuestActionHandler>
{
    protected override QuestActionHandler? Make(UserData user) => new();

    public override void Load(UserData user, AuthResponse answer) =>
        user.questActionHandler.Init(answer.quest_action_plans);

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.questActionHandler.Update(data.quest_action_plans);
}
