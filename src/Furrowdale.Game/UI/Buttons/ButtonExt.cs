namespace Furrowdale.UI;

/// <summary>The pressable part of a button: its signals, and the colour of its face in each state.</summary>
public class ButtonExt : UiButton
{
    public readonly Signal onClick = new();
    public readonly Signal onDown = new();
    public readonly Signal onUp = new();

    public ButtonExt()
    {
        Clicked += onClick.Invoke;
        StateChanged += Repaint;
    }

    public ColorBlock colors
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = ColorBlock.Of(Color.White);

    /// <summary>Held down for good, as the chosen tab is.</summary>
    public bool isSelected
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    /// <summary>Gives the face the colour of the current state.</summary>
    public Action<Color>? paint
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        onDown.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        onUp.Invoke();
    }

    private void Repaint() =>
        paint?.Invoke(
            !Interactable ? colors.disabled
            : isSelected ? colors.selected
            : IsPressed ? colors.pressed
            : IsHovered ? colors.highlighted
            : colors.normal
        );
}
