namespace Furrowdale.UI;

/// <summary>The static data of a window type: its sounds and help slides. Subclasses read more of the attributes.</summary>
public class WindowConfigData(RawWindowConfigData data)
{
    private readonly SoundData? sounds = data.attributes?.sounds is { } own ? new(own) : null;
    private readonly int[]? tutorialSlideIds = data.m_tutorial_slide_ids?.ToArray();
    private TutorialData? tutorial;

    public string type { get; } = data.type;

    /// <summary>The room that commentators take beside the frame; a window sets it before its base <c>Init</c>.</summary>
    public float commentatorOffset { get; set; }

    /// <summary>A window with sounds of its own never falls back on the defaults.</summary>
    public ISoundActionData? GetSoundActionData(string? alias) =>
        sounds != null ? sounds.GetSoundData(alias) : GetDefaultSound(alias);

    public static ISoundActionData? GetDefaultSound(string? alias) =>
        alias == null ? null : Library.Instance.GetDefaultSounds(SoundType.WINDOW)?.GetValueOrDefault(alias);

    public bool HasTutorial() => tutorialSlideIds is { Length: > 0 };

    public TutorialData? GetTutorial() => tutorialSlideIds == null ? null : tutorial ??= new(tutorialSlideIds);

    public BaseWindow? CreateWindow() => WindowCreator.GetWindow(type, this);
}
