namespace Tavo.Engine.Core;

/// <summary>
/// Work that completes over frames (scene loads and unloads, asynchronous asset loads, asset
/// release). The frame loop calls <see cref="TickAll"/> once per frame; each pending operation
/// advances in <see cref="Step"/> until it reports done, then raises <see cref="Completed"/>.
/// </summary>
public class AsyncOperation
{
    private static readonly List<AsyncOperation> Pending = [];
    private static readonly List<AsyncOperation> Scratch = [];

    static AsyncOperation()
    {
        StaticRegistry.Register(() =>
        {
            lock (Pending)
            {
                Pending.Clear();
            }
        });
    }

    /// <summary>Progress from 0 to 1.</summary>
    public float Progress { get; protected set; }

    public bool IsDone { get; private set; }

    /// <summary>Raised once, in the frame the operation finishes.</summary>
    public event Action<AsyncOperation>? Completed;

    /// <summary>An operation that is already finished.</summary>
    public static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }

    /// <summary>Queues the operation so the frame loop advances it.</summary>
    protected void Schedule()
    {
        lock (Pending)
        {
            Pending.Add(this);
        }
    }

    /// <summary>Advances the operation by one frame; call <see cref="Finish"/> when done.</summary>
    protected virtual void Step()
    {
        Finish();
    }

    protected void Finish()
    {
        if (IsDone)
        {
            return;
        }
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            // A faulty listener must not stop the other operations of the frame.
            Lifecycle.LogException(e, "a Completed handler of an operation");
        }
    }

    /// <summary>Advances every pending operation once; operations queued meanwhile wait for the next call.</summary>
    public static void TickAll()
    {
        lock (Pending)
        {
            Scratch.Clear();
            Scratch.AddRange(Pending);
        }
        foreach (var op in Scratch)
        {
            if (!op.IsDone)
            {
                op.Step();
            }
        }
        lock (Pending)
        {
            Pending.RemoveAll(op => op.IsDone);
        }
    }
}
