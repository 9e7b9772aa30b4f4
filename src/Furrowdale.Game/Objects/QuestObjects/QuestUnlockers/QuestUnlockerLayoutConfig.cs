namespace Furrowdale.Objects.QuestObjects;

/// <summary>The base of the two window layouts of an unlocker.</summary>
public abstract class QuestUnlockerLayoutConfig
{
    public virtual bool isEventLayout => false;

    public virtual WindowBaseModel? CreateWindowModel(QuestUnlockerModel target) => null;
}
