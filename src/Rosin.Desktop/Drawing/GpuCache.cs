namespace Rosin.Desktop;

/// <summary>The graphics card's copies of assets, made on first use and let go after a long time unused.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload, Predicate<TAsset>? mustKeep = null)
    where TAsset : EngineObject
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 3000;

    private readonly Dictionary<TAsset, TCopy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TAsset> _used = new(ReferenceEqualityComparer.Instance);
    private int _frames;

    public TCopy this[TAsset asset]
    {
        get
        {
            _used.Add(asset);
            return _copies.TryGetValue(asset, out TCopy? copy) ? copy : _copies[asset] = upload(asset);
        }
    }

    /// <summary>The copies on the card.</summary>
    public int Count => _copies.Count;

    public void EndFrame()
    {
        // A destroyed asset is never drawn again, and a window being resized makes render targets by the dozen.
        foreach ((TAsset asset, TCopy copy) in _copies)
        {
            if (asset.IsDestroyed)
            {
                copy.Dispose();
                _copies.Remove(asset);
                _used.Remove(asset);
            }
        }

        if (++_frames % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach ((TAsset asset, TCopy copy) in _copies)
        {
            if (!_used.Contains(asset) && mustKeep?.Invoke(asset) != true)
            {
                copy.Dispose();
                _copies.Remove(asset);
            }
        }

        _used.Clear();
    }
}
