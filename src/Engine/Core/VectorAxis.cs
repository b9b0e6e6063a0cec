using System.Numerics;

namespace Tavo.Engine.Core;

/// <summary>One component of a 2D vector picked by axis: 0 is x, 1 is y, as layouts and drags count them.</summary>
internal static class VectorAxis
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
