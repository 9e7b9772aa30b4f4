namespace Furrowdale.Social;

/// <summary>A player's picture that has a hint of its own: a title and a line under it.</summary>
public class InteractiveProfileImageLoader : ProfileImageLoader, IHint
{
    public HintTitle? hint { get; private set; }
    public string? hintTitle { get; private set; }
    public string? hintDescription { get; private set; }

    public bool isShowHint { get; set; }

    /// <summary>Each text given replaces the one before; one not given stays.</summary>
    public void SetHintText(string? title, string? description)
    {
        if (title != null)
            hintTitle = title;
        if (description != null)
            hintDescription = description;
    }

    /// <summary>The hint with the texts that are not empty.</summary>
    public WorldHintView? GetHint()
    {
        if (hint == null || hint.IsDestroyed)
            hint = Templates.Create<HintBase>("Prefabs/Hints/HintTitle").titleField;
        if (hint == null)
            return null;
        if (!string.IsNullOrEmpty(hintTitle))
            hint.UpdateTitleText(hintTitle);
        if (!string.IsNullOrEmpty(hintDescription))
            hint.UpdateDescriptionText(hintDescription);
        return hint.GetHint();
    }
}
