namespace Furrowdale.Social.Groups;

/// <summary>One of the three editors of the group's editing and creation: the form, the symbol, the background.</summary>
public class UserGroupBaseEditor : UIComponent
{
    public virtual bool IsEditEmblemSymbol() => false;

    public virtual bool IsEditEmblemBackground() => false;

    public virtual bool GetSaveEmblemButtonVisible() => false;

    public virtual void UpdatePick() { }
}
