/*
 * Extension methods that act directly on the node passed in and keep no state of their own, so
 * calls can come in any order.
 */
using System.Numerics;
using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>Small operations on scene-tree nodes.</summary>
public static class Extensions
{
    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public static Transform Clear(this Transform node)
    {
        // Counting upwards works only because destruction is deferred: ChildCount and the indices
        // hold still during the loop. Removing children at once would skip every second one. The
        // returned node therefore still lists the old children until the frame ends.
        for (var i = 0; i < node.ChildCount; i++)
        {
            EngineObject.Destroy(node.GetChild(i).GameObject);
        }
        return node;
    }

    /// <summary>The first <typeparamref name="T"/> on an ancestor, nearest first; the node itself is not asked.</summary>
    public static T? FindParentWithType<T>(this Transform node) where T : class
    {
        for (var t = node.Parent; t is not null; t = t.Parent)
        {
            var found = t.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Works on the local values, so the node lands on its parent's origin, not the world's.
    /// </summary>
    public static void Reset(this Transform node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Writes Position, not LocalPosition, and keeps the other two axes: (1, 2, 3) set to 5 gives
    /// (5, 2, 3).
    /// </summary>
    public static void SetXPosition(this Transform node, float value) => node.Position = node.Position with { X = value };

    public static void SetYPosition(this Transform node, float value) => node.Position = node.Position with { Y = value };

    public static void SetZPosition(this Transform node, float value) => node.Position = node.Position with { Z = value };

    /// <summary>
    /// Shifts relative to the current Position, so repeated calls add up.
    /// </summary>
    public static void AddXPosition(this Transform node, float value) => node.Position += new Vector3(value, 0, 0);

    public static void AddYPosition(this Transform node, float value) => node.Position += new Vector3(0, value, 0);

    public static void AddZPosition(this Transform node, float value) => node.Position += new Vector3(0, 0, value);
}
