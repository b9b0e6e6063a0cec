namespace TavoTown;

/// <summary>
/// One object placed in a town: a sticker (a sprite of the town's catalogue) or an avatar of the
/// avatar store, with its placement inside the town's object layer. The field order is the
/// member order of the stored JSON.
/// </summary>
public class WorldObjectBase
{
    /// <summary>The avatar shown; 0 (any value of 0 or less) for a sticker.</summary>
    public long aid;

    /// <summary>The sticker's sprite name; empty for an avatar.</summary>
    public string spr_name = "";
    public float x;
    public float y;

    /// <summary>Uniform scale of the view on X and Y.</summary>
    public float scale = 1f;

    /// <summary>Degrees about Y of the view's animation child: 0, or 180 when mirrored.</summary>
    public float ry;

    /// <summary>Degrees in the screen plane, normalised to [0, 360).</summary>
    public float rz;

    public WorldObjectBase()
    {
    }

    public WorldObjectBase(string _spr_name, float _x, float _y, float _scale, float _ry, float _rz)
    {
        spr_name = _spr_name;
        x = _x;
        y = _y;
        scale = _scale;
        ry = _ry;
        rz = _rz;
    }

    public WorldObjectBase(long _aid, float _x, float _y, float _scale, float _ry, float _rz)
    {
        aid = _aid;
        x = _x;
        y = _y;
        scale = _scale;
        ry = _ry;
        rz = _rz;
    }

    /// <summary>True for a sticker, i.e. an object that shows no avatar.</summary>
    internal bool IsSticker => aid <= 0;
}
