namespace Furrowdale.UI;

/// <summary>A button that repeats its click while it is held, whether or not it is interactable.</summary>
public class CounterButton : LabelButton, IPointerDown, IPointerUp
{
    public readonly PressLongCounter pressLongCounter;
    public bool enableSound = true;

    public CounterButton()
    {
        pressLongCounter = new(this);
        ListenForLife(pressLongCounter.counterSignal, onClick.Invoke);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            pressLongCounter.StartCounter();
    }

    public virtual void OnPointerUp(PointerEvent pointer) => pressLongCounter.StopCounter();

    protected override void OnMouseClickHandler()
    {
        if (enableSound)
            base.OnMouseClickHandler();
    }
}

/// <summary>The plus or minus of an amount spinner.</summary>
public class SpinnerButton : CounterButton
{
    /// <summary>Looks enabled or disabled, and stays pressable either way.</summary>
    public void SetFilter(bool filterState)
    {
        if (filterState)
            SetNormalColorState();
        else
            SetGreyColorState();
    }

    public void ShowShinyEffect()
    {
        shiny?.Loops = true;
        shiny?.Play();
    }

    public void StopShinyEffect() => shiny?.Stop();
}

public class SlotItemSpinnerButton : SpinnerButton;
