namespace Rosin;

/// <summary>
/// Calls something later. A call is dropped when its target has been destroyed meanwhile, and all are dropped on leaving a match.
/// </summary>
public sealed class VLCoroutineSGT : MonoSingleton<VLCoroutineSGT>
{
    private readonly List<WaitObject> m_lWaitInvoke = [];

    public override void OnInitialize()
    {
        SetDontDestroy();
        StartRoutine(ServeWaits());
    }

    /// <summary>In the next frame, after its per-frame hooks.</summary>
    public void NextUpdate(Action? pAction) => StartFor(pAction, InvokeToNextUpdate(pAction));

    /// <summary>After the next fixed step.</summary>
    public void NextFixed(Action? pAction) => StartFor(pAction, InvokeToNextFixed(pAction));

    /// <summary>At the end of this frame.</summary>
    public void NextFrame(Action? pAction) => StartFor(pAction, InvokeToNextFrame(pAction));

    /// <summary>After seconds of real time, counted from the call.</summary>
    public void WaitTime(Action? pAction, float fDelay) => StartFor(pAction, InvokeToWaitTime(pAction, fDelay));

    /// <summary>After the delay of the run order that <paramref name="pArgs"/> carries.</summary>
    public void WaitTime(Action<EventArgs>? pAction, EventArgs? pArgs)
    {
        if (pAction != null)
        {
            StartRoutine(InvokeToWaitTime(pAction, pArgs));
        }
    }

    public void WWW(Action<bool>? pAction, WebRequest pWWW) => StartFor(pAction, InvokeToWWW(pAction, pWWW));

    public void Async(Action<bool>? pAction, Operation pAsync) => StartFor(pAction, InvokeToAsync(pAction, pAsync));

    public void Routine(Action? pAction, IEnumerator pRoutine) => StartFor(pAction, InvokeToRoutine(pAction, pRoutine));

    public IEnumerator InvokeToNextUpdate(Action? pAction) => InvokeAfter(null, pAction);

    public IEnumerator InvokeToNextFixed(Action? pAction) => InvokeAfter(Wait.FixedStep, pAction);

    public IEnumerator InvokeToNextFrame(Action? pAction) => InvokeAfter(Wait.EndOfFrame, pAction);

    /// <summary>Queues the call; without one, the routine itself waits the delay in scaled time.</summary>
    public IEnumerator InvokeToWaitTime(Action? pAction, float fDelay)
    {
        if (pAction == null)
        {
            yield return Wait.Seconds(fDelay);
            yield break;
        }

        m_lWaitInvoke.Add(new WaitObject(fDelay) { pAction = pAction });
    }

    /// <inheritdoc cref="InvokeToWaitTime(Action, float)"/>
    public IEnumerator InvokeToWaitTime(Action<EventArgs>? pAction, EventArgs? pArgs)
    {
        RunParam? order = ((VLEventParam<RunParam>?)pArgs)?.GetData;
        return WaitForOrder();

        IEnumerator WaitForOrder()
        {
            if (pAction == null)
            {
                yield return Wait.Seconds(order!.fDealyTime);
                yield break;
            }

            if (order != null)
            {
                m_lWaitInvoke.Add(new WaitObject(order.fDealyTime) { pActionArgs = pAction, Args = pArgs });
            }
        }
    }

    public IEnumerator InvokeToWWW(Action<bool>? pAction, WebRequest pWWW) => InvokeToAsync(pAction, pWWW);

    public IEnumerator InvokeToAsync(Action<bool>? pAction, Operation pAsync)
    {
        yield return pAsync;
        if (!VLUtil.IsActionEngineObjectDestroyed(pAction))
        {
            pAction(pAsync.IsDone);
        }
    }

    public IEnumerator InvokeToRoutine(Action? pAction, IEnumerator pRoutine)
    {
        yield return StartRoutine(pRoutine);
        InvokeIfAlive(pAction);
    }

    private static IEnumerator InvokeAfter(object? wait, Action? action)
    {
        yield return wait;
        InvokeIfAlive(action);
    }

    private static void InvokeIfAlive(Action? action)
    {
        if (!VLUtil.IsActionEngineObjectDestroyed(action))
        {
            action();
        }
    }

    private void StartFor(Delegate? callback, IEnumerator routine)
    {
        if (callback != null)
        {
            StartRoutine(routine);
        }
    }

    private IEnumerator ServeWaits()
    {
        while (true)
        {
            yield return null;

            // Most frames have nothing waiting, and need no copy of the list.
            foreach (WaitObject wait in m_lWaitInvoke.Count > 0 ? m_lWaitInvoke.ToArray() : [])
            {
                if (wait.alarmTime <= Clock.Elapsed)
                {
                    wait.Invoke();
                    m_lWaitInvoke.Remove(wait);
                }
            }
        }
    }

    /// <summary>A call that falls due after a delay in real time.</summary>
    private sealed class WaitObject(float seconds)
    {
        public readonly TimeSpan alarmTime = Clock.Elapsed + TimeSpan.FromMilliseconds(seconds * 1000);
        public Action? pAction;
        public Action<EventArgs>? pActionArgs;
        public EventArgs? Args;

        public void Invoke()
        {
            InvokeIfAlive(pAction);
            if (!VLUtil.IsActionEngineObjectDestroyed(pActionArgs))
            {
                pActionArgs(Args!);
            }
        }
    }
}
