/*
 * Spreads scene loads, scene unloads and asset releases over frames, each step running in the
 * loop's Operations phase, before Starts and Update. Constructors schedule the operation; Step
 * then does the work through SceneManager or AssetRelease and ends with Finish.
 */
using Tavo.Engine.Core;

namespace Tavo.Engine.Scenes;

/// <summary>Loads a scene over three frames: prepare, build, then wake.</summary>
internal sealed class SceneLoadOperation : AsyncOperation
{
    private readonly SceneData _data;
    private readonly Action<Scene> _builder;
    private readonly LoadSceneMode _mode;
    private int _step;

    public SceneLoadOperation(SceneData data, Action<Scene> builder, LoadSceneMode mode)
    {
        _data = data;
        _builder = builder;
        _mode = mode;
        Schedule();
    }

    protected override void Step()
    {
        _step++;
        switch (_step)
        {
            case 1:
                if (_mode == LoadSceneMode.Single)
                {
                    // The new scene is already listed, so it must be excluded here or it would
                    // unload itself.
                    foreach (var other in SceneManager.ListedExcept(_data))
                    {
                        SceneManager.UnloadNow(other);
                    }
                }
                Progress = 0.1f;
                break;
            case 2:
                // Build logs a builder's exception instead of passing it on, so the scene still
                // becomes loaded with whatever objects were made.
                SceneManager.Build(_data, _builder);
                Progress = 0.9f;
                break;
            default:
                // Does nothing if another load has unloaded this scene meanwhile; the operation
                // finishes either way.
                SceneManager.MarkLoaded(_data, _mode);
                Finish();
                break;
        }
    }
}

/// <summary>Unloads a scene in the frame after the request.</summary>
internal sealed class SceneUnloadOperation : AsyncOperation
{
    private readonly SceneData _data;

    public SceneUnloadOperation(SceneData data)
    {
        _data = data;
        Schedule();
    }

    protected override void Step()
    {
        SceneManager.UnloadNow(_data);
        Finish();
    }
}

/// <summary>Runs the asset releases in one frame and completes in the next.</summary>
internal sealed class AssetReleaseOperation : AsyncOperation
{
    private bool _released;

    public AssetReleaseOperation()
    {
        Schedule();
    }

    protected override void Step()
    {
        if (!_released)
        {
            _released = true;
            AssetRelease.RunAll();
            Progress = 0.5f;
            // Returning without Finish keeps the operation pending at 0.5 until the next step.
            return;
        }
        Finish();
    }
}
