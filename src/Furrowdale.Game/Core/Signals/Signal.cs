namespace Furrowdale.Core;

/// <summary>An event that its owner fires and others listen to. The generic forms pass one to five arguments.</summary>
public class Signal : SignalBase<Action>
{
    public void Invoke() => Dispatch(default(ValueTuple), static (listener, _) => listener());
}

/// <inheritdoc cref="Signal"/>
public class Signal<T0> : SignalBase<Action<T0>>
{
    public void Invoke(T0 a) => Dispatch(a, static (listener, x) => listener(x));
}

/// <inheritdoc cref="Signal"/>
public class Signal<T0, T1> : SignalBase<Action<T0, T1>>
{
    public void Invoke(T0 a, T1 b) => Dispatch((a, b), static (listener, x) => listener(x.a, x.b));
}

/// <inheritdoc cref="Signal"/>
public class Signal<T0, T1, T2> : SignalBase<Action<T0, T1, T2>>
{
    public void Invoke(T0 a, T1 b, T2 c) => Dispatch((a, b, c), static (listener, x) => listener(x.a, x.b, x.c));
}

/// <inheritdoc cref="Signal"/>
public class Signal<T0, T1, T2, T3> : SignalBase<Action<T0, T1, T2, T3>>
{
    public void Invoke(T0 a, T1 b, T2 c, T3 d) =>
        Dispatch((a, b, c, d), static (listener, x) => listener(x.a, x.b, x.c, x.d));
}

/// <inheritdoc cref="Signal"/>
public class Signal<T0, T1, T2, T3, T4> : SignalBase<Action<T0, T1, T2, T3, T4>>
{
    public void Invoke(T0 a, T1 b, T2 c, T3 d, T4 e) =>
        Dispatch((a, b, c, d, e), static (listener, x) => listener(x.a, x.b, x.c, x.d, x.e));
}
