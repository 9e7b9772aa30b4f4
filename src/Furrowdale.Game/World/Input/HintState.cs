namespace Furrowdale.World;

/// <summary>An object's hint is open: the object stays highlighted, and the camera brings the hint onto the screen.</summary>
public class HintState(ObjectModel hintTarget, LocationInputDependenceLinks links, IInteractiveEntity? rolledModel)
    : DefaultState(links, rolledModel)
{
    /// <summary>How far inside the screen's edge a hint ends up, in pixels.</summary>
    const int HINT_OFFSET = 250;

    /// <summary>The band along the top where the counters stand, in the interface's own pixels.</summary>
    const int COUNTERS_BAND = 120;
    const int LAYOUT_DELAY_MS = 100;

    protected ObjectModel hintTarget { get; } = hintTarget;

    public override void AfterStateSet()
    {
        rolledModel?.OnRollOut();
        hintTarget.OnRollOver();
        hintTarget.onHintCreated.Add(AfterHintCreated);
    }

    public override void OnModelRollOut(bool isOnInterface)
    {
        // The pointer may leave the object for its hint, which changes nothing.
        if (isOnInterface && Pointer.IsOverUI && hintTarget.isShowHint)
            return;
        base.OnModelRollOut(isOnInterface);
        cursorModeController.HideIsoCursor();
    }

    public override void Clear()
    {
        base.Clear();
        hintTarget.OnRollOut();
        rolledModel?.OnRollOver();
        hintTarget.onHintCreated.Remove(AfterHintCreated);
    }

    /// <summary>What is under the pointer is noted for the next tap, but not highlighted.</summary>
    protected override void HandleModelRollOver(LocationEntityModel? model, Type? targetType = null) =>
        rolledModel = model as IInteractiveEntity;

    void AfterHintCreated() => Ticker.SetTimeout(ScrollHintIntoView, LAYOUT_DELAY_MS);

    void ScrollHintIntoView()
    {
        if (hintTarget.GetHintRectTransform() is not { } hint)
            return;
        // The hint itself may still be growing into view; the place it hangs in has the interface's scale.
        var host = hint.Parent ?? hint;
        var scale = (host.ToWorld(Vector2.UnitY) - host.WorldPosition).Length();
        var offset = ScreenSpaceDeterminant.GetTargetBoundsOffsetRelativeToScreen(hint, COUNTERS_BAND * scale);
        if (offset == default)
            return;
        offset += HINT_OFFSET * new Vector2(Math.Sign(offset.X), Math.Sign(offset.Y));
        cameraController.SetPosition(
            cameraController.cameraPosition + offset * CameraController.GetInversedOrthographicScale()
        );
    }
}

/// <summary>A hint state in which holding the object repeats the visitor's help.</summary>
public class SocialHintState(ObjectModel target, LocationInputDependenceLinks links, IInteractiveEntity? rolledModel)
    : HintState(target, links, rolledModel)
{
    protected PressLongCounter pressLongCounter { get; } = new(RootGameObject.canvas);

    public override void AfterStateSet()
    {
        base.AfterStateSet();
        pressLongCounter.counterSignal.Add(OnCounterSignal);
        hintTarget.removeEntitySignal.AddOnce(pressLongCounter.StopCounter);
        dependenceLinks.worldView?.ShowIsoCursor(hintTarget);
    }

    public override void PressStartHandler(Vector2 position, bool regularPress = true)
    {
        base.PressStartHandler(position, regularPress);
        if (GetEntityAt(GetIsometricPoint(position)) != hintTarget)
            return;
        PlaySound();
        pressLongCounter.StartCounter();
    }

    public override bool PressEndHandler(Vector2 position)
    {
        pressLongCounter.StopCounter();
        return base.PressEndHandler(position);
    }

    public override void PressEndOnInterfaceHandler()
    {
        pressLongCounter.StopCounter();
        base.PressEndOnInterfaceHandler();
    }

    public override void Clear()
    {
        OnModelRollOut(isOnInterface: false);
        base.Clear();
        pressLongCounter.StopCounter();
        pressLongCounter.counterSignal.Remove(OnCounterSignal);
        hintTarget.removeEntitySignal.Remove(pressLongCounter.StopCounter);
    }

    protected virtual void OnCounterSignal()
    {
        PlaySound();
        hintTarget.ExecuteSocialUseAction(1);
    }

    protected void PlaySound()
    {
        if (hintTarget.isUseLimitReached)
            SoundManager.PlayClickSound();
    }
}

/// <summary>A stock's hint is open; holding the stock extracts from it again and again.</summary>
public class StockHintState(StockModel stockModel, LocationInputDependenceLinks links, IInteractiveEntity? rolledModel)
    : SocialHintState(stockModel, links, rolledModel)
{
    StockModel stock => (StockModel)hintTarget;

    public override void AfterStateSet()
    {
        base.AfterStateSet();
        stock.onHintLongPressSignal.Add(pressLongCounter.StartCounter);
    }

    public override void Clear()
    {
        base.Clear();
        stock.onHintLongPressSignal.Remove(pressLongCounter.StartCounter);
    }

    protected override void OnCounterSignal()
    {
        PlaySound();
        stock.ExtractStock(1);
    }
}
