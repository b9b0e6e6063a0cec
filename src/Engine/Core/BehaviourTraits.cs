/*
 * Inspects a behaviour type by reflection once and caches the result, which every later instance
 * of that type receives through Of in the Behaviour constructor.
 */
using System.Reflection;

namespace Tavo.Engine.Core;

/// <summary>Which per-frame callbacks a behaviour type overrides, so the loop skips the rest.</summary>
internal sealed class BehaviourTraits
{
    private static readonly Dictionary<Type, BehaviourTraits> Cache = [];

    private BehaviourTraits(Type type)
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public static BehaviourTraits Of(Type type)
    {
        // Lookup and insert share one lock because Dictionary does not support reads during a
        // write.
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var traits))
            {
                traits = new BehaviourTraits(type);
                Cache[type] = traits;
            }
            return traits;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A method that hides Update with new is its own base definition, so it gives false; an
        // override inherited from an intermediate class gives true.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && method.DeclaringType != typeof(Behaviour);
    }
}
