using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Routines;
using Tavo.Engine.Scenes;
using TavoTown;

namespace Tavocore;

/// <summary>
/// The scene flow: one current content scene, added on top of the entry scene. A change cuts every
/// added scene, releases unreferenced assets, collects garbage, then adds the new scene, behind the
/// progress bar and followed by a fade-in when those are switched on. Lives for the whole run.
/// Awake subscribes to the engine's scene-loaded report and makes the background camera;
/// <see cref="OnChangeLevelStart"/> and <see cref="OnAddLevelWasLoaded"/> tell a subclass when a
/// change begins and when a scene has been added.
/// </summary>
public partial class TavoScene : Singleton<TavoScene>
{
    public NotificationObject<SceneListBase> curScene = new(SceneListBase.None);

    /// <summary>Scenes added and not yet fully cut.</summary>
    public List<string> SucceedList = new();

    /// <summary>Scenes whose load was requested and that the engine has not yet reported as loaded.</summary>
    public List<string> RequestAddList = new();

    public bool m_UsingProgress;
    public bool m_UsingCameraFade;
    public Color32 m_BackgroundColor = new(0, 0, 0, 255);

    /// <summary>True while a change runs.</summary>
    public bool IsChangeScene;

    public SceneListBase CurScene => curScene.Value;

    public SceneListBase? oldScene => curScene.OldValue;

    protected override void Awake()
    {
        base.Awake();
        SceneManager.DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += CompletedLoadScene;
        curScene.action += ChangeScene;
        CameraAspects.CreateBackgroundCamera(Transform, m_BackgroundColor);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneManager.SceneLoaded -= CompletedLoadScene;
    }

    protected virtual void OnChangeLevelStart(string sceneName)
    {
        Debug.Log("OnChangeLevelStart: " + sceneName);
    }

    protected virtual void OnAddLevelWasLoaded(string sceneName)
    {
        Debug.Log("OnAddLevelWasLoaded: " + sceneName);
    }

    /// <summary>Makes <paramref name="scene"/> current and starts a change to it; None does nothing.</summary>
    public void gotoScene(SceneListBase scene)
    {
        if (scene == SceneListBase.None)
        {
            return;
        }
        curScene.Value = scene;
    }

    /// <summary>The listener of <see cref="curScene"/>.</summary>
    public void ChangeScene(SceneListBase val)
    {
        StartCoroutine(_ChangeScene(val));
    }

    /// <summary>Runs the change to the current scene again, without touching the previous one.</summary>
    public void restartScene()
    {
        StartCoroutine(_ChangeScene(CurScene));
    }

    /// <summary>Goes to the previous scene; false, changing nothing, when there is none.</summary>
    public bool backtoScene()
    {
        var old = oldScene;
        if (old is null || old == SceneListBase.None)
        {
            return false;
        }
        curScene.Value = old;
        return true;
    }

    public void CutScene(SceneListBase scene)
    {
        StartCoroutine(CutOne(scene));
    }

    public void CutScene(string key)
    {
        StartCoroutine(_CutScene(key));
    }

    /// <summary>True once <paramref name="scene"/> has been added and not yet cut.</summary>
    public bool IsLoadLevel(SceneListBase scene) => SucceedList.Contains(scene.Value);

    /// <summary>Ends as soon as <paramref name="scene"/> has been added, checking at the end of each frame.</summary>
    public IEnumerator WaitingLoadLevel(SceneListBase scene)
    {
        while (!SucceedList.Contains(scene.Value))
        {
            yield return Wait.EndOfFrame;
        }
    }

    public void SetActiveScene(SceneListBase scene) => SetActiveScene(scene.Value);

    /// <summary>Makes an added scene the engine's active scene.</summary>
    public void SetActiveScene(string key)
    {
        if (!SucceedList.Contains(key))
        {
            Debug.LogWarning("Not Find Scene:" + key);
            return;
        }
        var scene = SceneManager.GetSceneByName(key);
        if (scene.IsValid)
        {
            SceneManager.SetActiveScene(scene);
        }
        else
        {
            Debug.LogError("Failed GetSceneByName:" + key);
        }
    }

    /// <summary>The engine's scene-loaded report: the only way a name leaves <see cref="RequestAddList"/>.</summary>
    public void CompletedLoadScene(Scene scene, LoadSceneMode mode)
    {
        RequestAddList.Remove(scene.Name);
    }

    private IEnumerator CutOne(SceneListBase scene)
    {
        if (scene != SceneListBase.None)
        {
            yield return _CutScene(scene.Value);
        }
    }
}
