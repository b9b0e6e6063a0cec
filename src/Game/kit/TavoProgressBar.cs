using System.Collections;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;
using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>
/// The loading screen made from the template "TavoProgressBar": a progress slider and, when
/// <see cref="loading_aid"/> names a group, one random loading picture of that group. It starts
/// hidden; <see cref="Show"/> makes it visible and <see cref="EndLoadingProgress"/> fills and removes it.
/// </summary>
public class TavoProgressBar : Behaviour
{
    public const string TemplatePath = "TavoProgressBar";
    public const string LoadingImageFormat = "loading/loading_{0:D3}_{1:D2}";

    /// <summary>Group of loading pictures; 0 shows none. Kept across scene changes.</summary>
    public static long loading_aid;

    private static readonly Random s_random = new();

    public GameObject? goLoadingProgress;
    public Slider? loading_slider;
    public Image? random_img;

    static TavoProgressBar()
    {
        StaticRegistry.Register(() => loading_aid = 0);
    }

    /// <summary>Makes a new visible bar; bars shown before stay.</summary>
    public static TavoProgressBar? Show()
    {
        var template = ResourcesEx.Load<GameObject>(TemplatePath);
        if (template is null)
        {
            return null;
        }
        var go = Instantiate(template);
        go.Name = TemplatePath;
        var bar = go.GetComponent<TavoProgressBar>();
        if (bar is null)
        {
            Debug.LogError($"The template \"{TemplatePath}\" has no TavoProgressBar.");
            return null;
        }
        bar.EnableLoadingProgress();
        return bar;
    }

    /// <summary>The sprite paths of a picture group, from number 1 up to the first missing one.</summary>
    public static List<string> LoadingImagePaths(long aid)
    {
        var paths = new List<string>();
        for (var n = 1; ; n++)
        {
            var path = string.Format(LoadingImageFormat, aid, n);
            if (!AssetStore.Exists(path))
            {
                return paths;
            }
            paths.Add(path);
        }
    }

    public void EnableLoadingProgress()
    {
        if (goLoadingProgress is not null && goLoadingProgress.ActiveSelf)
        {
            return;
        }
        LoadRandomImage();
        goLoadingProgress?.SetActive(true);
        loading_slider?.Value = 0f;
    }

    public void DisableLoaidngProgress()
    {
        if (goLoadingProgress is not null && goLoadingProgress.ActiveSelf)
        {
            goLoadingProgress.SetActive(false);
        }
    }

    public void UpdateLoadingProgress(float progress)
    {
        loading_slider?.Value = progress;
    }

    /// <summary>A routine: moves the slider to full within a second of real time, then removes the bar.</summary>
    public IEnumerator EndLoadingProgress()
    {
        if (loading_slider is null)
        {
            Hide();
            yield break;
        }
        var timer = 0f;
        while (true)
        {
            if (loading_slider.Value >= 1f)
            {
                yield return Wait.EndOfFrame;
                Hide();
                yield break;
            }
            timer += Time.UnscaledDeltaTime;
            loading_slider.Value = Lerp(loading_slider.Value, 1f, Math.Clamp(timer, 0f, 1f));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Shows one picture of the group <see cref="loading_aid"/> at its own size, or none.</summary>
    public void LoadRandomImage()
    {
        random_img?.GameObject.SetActive(false);
        if (loading_aid == 0)
        {
            return;
        }
        var sprites = new List<Tavo.Engine.Rendering.Sprite>();
        foreach (var path in LoadingImagePaths(loading_aid))
        {
            var sprite = AssetStore.LoadSprite(path);
            if (sprite is null)
            {
                break;
            }
            sprites.Add(sprite);
        }
        if (sprites.Count == 0 || random_img is null)
        {
            return;
        }
        random_img.Sprite = sprites[s_random.Next(sprites.Count)];
        random_img.SetNativeSize();
        random_img.GameObject.SetActive(true);
    }

    public void Hide() => Destroy(GameObject);

    protected override void Awake() => DisableLoaidngProgress();

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
