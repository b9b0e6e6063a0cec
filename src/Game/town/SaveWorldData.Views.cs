using Tavo.Engine.Core;

namespace TavoTown;

public partial class SaveWorldData
{
    /// <summary>What the town record needs of the town scene controller: views made and removed by wid.</summary>
    public interface IWorldViews
    {
        /// <summary>Creates a sticker view named after <paramref name="wid"/> at the stored placement.</summary>
        void CreateWorldObject(long wid, string spr_name, bool bLoad, float x, float y, float scale, float ry, float rz);

        /// <summary>Creates an avatar view named after <paramref name="wid"/> at the stored placement.</summary>
        void CreateAvatarObject(long wid, long aid, bool bLoad, float x, float y, float scale, float ry, float rz);

        /// <summary>Removes the view named after <paramref name="wid"/>, if there is one.</summary>
        void DestroyWorldObject(long wid);
    }

    /// <summary>The component of an object view that knows the view's animation child, whose Y angle is the stored flip.</summary>
    public interface IAnimatedView
    {
        Transform? AnimationChild { get; }
    }

    /// <summary>The town scene controller while it exists; it sets this when created and clears it when destroyed.</summary>
    public static IWorldViews? s_views;

    /// <summary>Plays a named sound; the sound facade sets it while it exists.</summary>
    public static Action<string>? s_playSound;

    static SaveWorldData()
    {
        StaticRegistry.Register(() =>
        {
            s_views = null;
            s_playSound = null;
        });
    }

    /// <summary>Deletes the object <paramref name="view"/> shows, with the view; false when the view names no object.</summary>
    public bool DestroyWorldObject(Transform? view)
    {
        if (view is null)
        {
            return false;
        }
        if (!TryParseWid(view.Name, out var wid))
        {
            Debug.LogError(string.Format("Failed TryParse - {0}", view.Name));
            return false;
        }
        if (!worldObjects.Remove(wid))
        {
            return false;
        }
        Debug.Log(string.Format("DestroyWorldObject - {0}", wid));
        EngineObject.Destroy(view.GameObject);
        s_playSound?.Invoke("obj_destroy");
        return true;
    }

    /// <summary>Adds a sticker under <paramref name="_wid"/> at the view's current placement.</summary>
    public void AddWorldObject(long _wid, string _spr_name, Transform? view)
    {
        if (view is not null)
        {
            AddPlaced(_wid, Snapshot(new WorldObjectBase(_spr_name ?? "", 0, 0, 1, 0, 0), view));
        }
    }

    /// <summary>Adds an avatar under <paramref name="_wid"/> at the view's current placement.</summary>
    public void AddWorldObject(long _wid, long _aid, Transform? view)
    {
        if (view is not null)
        {
            AddPlaced(_wid, Snapshot(new WorldObjectBase(_aid, 0, 0, 1, 0, 0), view));
        }
    }

    /// <summary>
    /// Writes the view's placement back and moves its object to the top wid, renaming the view, so
    /// that the object edited last is recreated last, on top, at the next opening.
    /// </summary>
    public void UpdateWorldObject(Transform? view)
    {
        if (view is null)
        {
            return;
        }
        if (TryParseWid(view.Name, out var wid) && worldObjects.Remove(wid, out var obj))
        {
            Snapshot(obj, view);
            var top = GetLastWid();
            worldObjects.Add(top, obj);
            view.Name = WidToName(top);
        }
        Debug.Log("[LOG] UpdateWorldObject");
    }

    private void AddPlaced(long wid, WorldObjectBase obj)
    {
        // Callers take the wid from GetLastWid just before; a taken one would lose an object.
        if (!worldObjects.TryAdd(wid, obj))
        {
            Debug.LogError(string.Format("AddWorldObject - {0} is already placed", wid));
        }
    }

    private static WorldObjectBase Snapshot(WorldObjectBase obj, Transform view)
    {
        var position = view.LocalPosition;
        obj.x = position.X;
        obj.y = position.Y;
        obj.scale = view.LocalScale.X;
        obj.ry = view.GetComponent<IAnimatedView>()?.AnimationChild?.LocalEulerAngles.Y ?? 0f;
        obj.rz = view.LocalEulerAngles.Z;
        return obj;
    }
}
