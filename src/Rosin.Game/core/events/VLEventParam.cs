namespace Rosin;

/// <summary>An event argument that carries one value.</summary>
public sealed class VLEventParam<T>(T data) : EventArgs
{
    public T GetData { get; } = data;
}
