using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavo.Engine.Core;

/// <summary>
/// Base of <see cref="GameObject"/> and <see cref="Component"/>: a name, destruction and copying.
/// A destroyed object compares equal to null through <c>==</c>, <c>!=</c> and the implicit bool, so
/// absence checks in game code treat it as gone. <c>is null</c>, <c>?.</c> and <c>??</c> look at the
/// reference only and do not see destruction; use <c>== null</c> or the bool conversion.
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name; a component shares the name of its object.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame for <see cref="Destroy"/>).</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>
    /// Destroys the object at the end of the current frame, or at the end of the first frame at
    /// least <paramref name="delaySeconds"/> of game time later. Null and destroyed objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        ThrowIfTransform(obj);
        Lifecycle.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys the object at once: OnDisable and OnDestroy run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        ThrowIfTransform(obj);
        obj.DestroyNow();
    }

    /// <summary>
    /// Copies the whole object tree of <paramref name="original"/> (a GameObject, or a component whose
    /// object is copied) and returns the copy of the original. With no parent the copy is a top-level
    /// object of the active scene. With <paramref name="worldPositionStays"/> the copy keeps the
    /// original's world placement under the new parent; otherwise its local values.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"Cannot copy '{original.Name}': it has been destroyed.", nameof(original));
        }
        return ObjectCopier.Copy(original, parent, worldPositionStays, null);
    }

    /// <summary>Copies like <see cref="Instantiate{T}(T, Transform?, bool)"/> and places the copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"Cannot copy '{original.Name}': it has been destroyed.", nameof(original));
        }
        return ObjectCopier.Copy(original, parent, false, (position, rotation));
    }

    internal abstract void DestroyNow();

    private static void ThrowIfTransform(EngineObject obj)
    {
        if (obj is Transform)
        {
            throw new InvalidOperationException(
                $"The transform of '{obj.Name}' cannot be destroyed on its own; destroy its GameObject.");
        }
    }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.IsDestroyed;
        var bGone = b is null || b.IsDestroyed;
        if (aGone || bGone)
        {
            return aGone && bGone;
        }
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object; false for null or a destroyed object.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    // Identity, not liveness: dictionaries and sets must keep finding an object after it is destroyed.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
