using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tweening;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>Placing new objects: the fly-in from below the screen and the avatar placement of the avatar window.</summary>
public partial class WorldManager
{
    private const float SpawnStartScale = 1.4f;

    /// <summary>
    /// The spawn animation of a new view: it jumps one screen height below the bottom edge and
    /// flies up to the middle of the screen with a bounce, while its image shrinks from 1.4 to 1.
    /// </summary>
    public void EventSticker(GameObject? go)
    {
        var view = go == null ? null : go!.GetComponent<CollisionBase>();
        if (view == null)
        {
            return;
        }
        var w = Screen.Width;
        var h = Screen.Height;
        var start = ScreenToOwnRect(new Vector2(w * 0.5f, -h));
        var end = ScreenToOwnRect(new Vector2(w * 0.5f, h * 0.5f));
        var t = view!.Transform;
        t.LocalPosition = new Vector3(end, 0);
        if (view.m_rtAnmation != null)
        {
            var anim = view.m_rtAnmation!;
            anim.LocalScale = new Vector3(SpawnStartScale, SpawnStartScale, 1);
            Tween.Scale(anim, Vector3.One, tween_sticker_scale_time)
                .SetEase(tween_sticker_scale)
                .SetDelay(tween_sticker_scale_delay);
        }
        // The tween starts from where the view stands when it first moves, so it is put there now.
        t.LocalPosition = new Vector3(start, 0);
        Tween.LocalMove(t, new Vector3(end, 0), tween_sticker_move_time)
            .SetEase(tween_sticker_move)
            .OnComplete(OnCompleteTween);
        TownSound.Play("obj_spawn");
    }

    public void OnCompleteTween() => TownSound.Play("obj_landing");

    /// <summary>Places an avatar of the avatar window in the open town and switches to the town view.</summary>
    public static void DoSpawnAvatar(long _aid)
    {
        var town = SaveWorldData.Instance;
        if (town is null)
        {
            return;
        }
        if (town.IsMaxWorldObject())
        {
            TownDialogs.Notice(LimitMessage);
            return;
        }
        var manager = Instance;
        var wid = town.GetLastWid();
        var view = manager == null ? null : manager!.CreateAvatarObject(wid, _aid, false, 0, 0, 1, 0, 0);
        if (view != null)
        {
            // Saved before the fly-in moves it: an untouched avatar reopens at the origin.
            town.AddWorldObject(wid, _aid, view!.Transform);
            town.SaveFile();
            manager!.EventSticker(view.GameObject);
            manager.m_control_object = view;
            main.EventAction("Spawn", "Avatar");
        }
        TownScreens.SetScreenMode(UIWorldManager.ScreenMode.world);
    }

    private Vector2 ScreenToOwnRect(Vector2 screen)
    {
        var rect = GameObject.Transform as RectTransform;
        if (rect is null)
        {
            return Vector2.Zero;
        }
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, Camera.Main, out var local);
        return local;
    }
}
