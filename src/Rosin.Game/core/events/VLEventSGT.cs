namespace Rosin;

/// <summary>Packs values into event arguments and takes them out again.</summary>
public sealed class VLEventSGT : MonoSingleton<VLEventSGT>
{
    private readonly VLEvent pEvent = new();

    public VLEventParam<T> PackArgs<T>(T value) => new(value);

    /// <summary>The value that an argument carries; the default of <typeparamref name="T"/> when there is no argument.</summary>
    /// <exception cref="InvalidCastException">The argument carries another type.</exception>
    public T GetArgs<T>(EventArgs? args) => args == null ? default! : ((VLEventParam<T>)args).GetData;

    /// <summary>Calls one observer at once, without an argument.</summary>
    public void SendEvent<T>(EventHandler? observer) => Send(observer, null);

    /// <summary>Calls one observer at once with a value.</summary>
    public void SendEvent<T>(EventHandler? observer, T value) => Send(observer, PackArgs(value));

    private void Send(EventHandler? observer, EventArgs? args)
    {
        if (observer != null)
        {
            pEvent.Clear();
            pEvent.Add(observer, false);
            pEvent.CallBack(this, args);
        }
    }
}
