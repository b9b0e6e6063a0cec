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

    /// <summary>The town scene controller while it exists; it sets this when created and clears it when destroyed.</summary>
    public static IWorldViews? s_views;

    static SaveWorldData()
    {
        StaticRegistry.Register(() => s_views = null);
    }
}
