namespace Furrowdale.UI;

/// <summary>Carries requests for the hint over the map to whoever shows it.</summary>
public class HintService
{
    public readonly Signal<WorldHintView?> showViewSignal = new();
    public readonly Signal hideViewSignal = new();
    public readonly Signal<Vector2> moveSignal = new();

    /// <summary>The HUD's strip along the top, whose bars the map's hint keeps below.</summary>
    public UiNode? hudTopStrip { get; set; }

    public void ShowHintView(WorldHintView? view) => showViewSignal.Invoke(view);

    public void HideHintView() => hideViewSignal.Invoke();

    public void MoveHint(Vector2 position) => moveSignal.Invoke(position);
}

/// <summary>Announces hints at a fixed point of the screen.</summary>
public class StaticHintService
{
    public readonly Signal<WorldHintView, int, int> showHintSignal = new();
    public readonly Signal hideHintSignal = new();
}

/// <summary>Anything that has a hint for the map.</summary>
public interface IHint
{
    bool isShowHint { get; }

    WorldHintView? GetHint();
}
