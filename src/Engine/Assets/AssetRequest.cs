using Tavo.Engine.Core;

namespace Tavo.Engine.Assets;

/// <summary>
/// An asset load that completes on a following frame, when the frame loop ticks the pending
/// operations. <see cref="Asset"/> is null until <see cref="AsyncOperation.IsDone"/>, and stays
/// null when the load failed (the failure has been logged).
/// </summary>
public sealed class AssetRequest<T> : AsyncOperation where T : class
{
    private Func<T?>? _load;

    internal AssetRequest(Func<T?> load)
    {
        _load = load;
        Schedule();
    }

    public T? Asset { get; private set; }

    protected override void Step()
    {
        Asset = _load?.Invoke();
        _load = null;
        Finish();
    }
}
