namespace Furrowdale.Objects;

/// <summary>Leads from a character to the object at which it works.</summary>
public class ShowWorkObjectButton : UseButtonExtraSmall
{
    const float DISABLED_ALPHA = 0.3f;

    public CharacterModel? character { get; private set; }

    public void SetModel(CharacterModel value)
    {
        character = value;
        Init();
        iconLoader?.Node.GetInChildren<UiImage>(true)?.Color = Color.FromRgb(0x4b2923);
    }

    public override void EnabledParams() => alpha = 1;

    public override void DisabledParams() => alpha = DISABLED_ALPHA;
}
