namespace Furrowdale.Social.Groups;

/// <summary>
/// An editor of one part of the working emblem: it keeps the emblem it edits, shows its pick, and lets the emblem be
/// saved. Its pickers are filled once, at the first start.
/// </summary>
public abstract class EmblemPartEditor : UserGroupBaseEditor
{
    bool ready;

    public EmblemModel? emblemModel { get; private set; }

    public override bool GetSaveEmblemButtonVisible() => true;

    public override void Init()
    {
        base.Init();
        if (ready)
            return;
        ready = true;
        InitPickers();
    }

    public void SetEmblem(EmblemModel emblem)
    {
        emblemModel = emblem;
        UpdatePick();
    }

    /// <summary>Fills the pickers with the library's parts and hears their picks, for the editor's life.</summary>
    protected abstract void InitPickers();
}
