using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavocore;

// The routines of a change: cut, release, collect, add.
public partial class TavoScene
{
    private IEnumerator _ChangeScene(SceneListBase val)
    {
        // A change already running adds whatever is current when it gets there.
        if (IsChangeScene)
        {
            yield break;
        }
        IsChangeScene = true;
        if (val == SceneListBase.None)
        {
            IsChangeScene = false;
            yield break;
        }
        OnChangeLevelStart(val.Value);
        yield return CutAllScene();
        var release = SceneManager.UnloadUnusedAssets();
        while (!release.IsDone)
        {
            yield return null;
        }
        SceneManager.CollectGarbage();
        Debug.LogWarning("[Tavocore] GC.Collect");
        StartCoroutine(AddScene(CurScene, null));
        IsChangeScene = false;
    }

    private IEnumerator CutAllScene()
    {
        while (RequestAddList.Count > 0)
        {
            yield return null;
        }
        // The cuts run on their own: the change goes on while the scenes unload.
        foreach (var name in SucceedList.ToArray())
        {
            StartCoroutine(_CutScene(name));
        }
    }

    private IEnumerator _CutScene(string key)
    {
        Debug.Log("[TavoScene CUT] :" + key);
        while (RequestAddList.Count > 0)
        {
            Debug.Log("Waitting Add Scene..." + RequestAddList.Count);
            yield return null;
        }
        if (!SucceedList.Contains(key))
        {
            Debug.LogError("Not Find Scene Name:" + key);
            yield break;
        }
        var scene = SceneManager.GetSceneByName(key);
        while (scene.IsValid && !scene.IsLoaded)
        {
            yield return null;
        }
        var unload = scene.IsLoaded ? SceneManager.UnloadSceneAsync(scene) : null;
        while (unload is { IsDone: false })
        {
            yield return null;
        }
        SucceedList.Remove(key);
    }

    /// <summary>
    /// A routine that adds <paramref name="scene"/> on top of the loaded ones. <paramref name="completed"/>
    /// gets true once it is added; it is not called when the add is refused.
    /// </summary>
    public IEnumerator AddScene(SceneListBase scene, Action<bool>? completed)
    {
        var name = scene.Value;
        Debug.Log("[TavoScene ADD] :" + name);
        if (SucceedList.Contains(name))
        {
            Debug.LogWarning("Already Add Scene:" + name);
            yield break;
        }
        if (RequestAddList.Contains(name))
        {
            Debug.Log("Adding...:" + name);
            yield break;
        }
        RequestAddList.Add(name);
        var load = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        if (load is null)
        {
            // The engine has said why; a load that never starts is never reported either.
            RequestAddList.Remove(name);
            yield break;
        }
        var bar = m_UsingProgress ? TavoProgressBar.Show() : null;
        if (bar is not null)
        {
            while (!load.IsDone)
            {
                bar.UpdateLoadingProgress(load.Progress);
                yield return null;
            }
            yield return bar.EndLoadingProgress();
        }
        // Without the bar the add is reported while the engine is still loading the scene.
        if (m_UsingCameraFade)
        {
            CameraFade.StartAlphaFade(m_BackgroundColor, true, 1f);
        }
        SucceedList.Add(name);
        OnAddLevelWasLoaded(name);
        completed?.Invoke(true);
    }
}
