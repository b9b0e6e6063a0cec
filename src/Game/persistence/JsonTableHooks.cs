using System.Reflection;
using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>The creation hook shared by the preferences-backed holders.</summary>
internal static class JsonTableHooks
{
    /// <summary>Makes a record with its parameterless constructor; null when the type has none.</summary>
    public static T? New<T>() where T : class => New<T>(typeof(T));

    internal static T? New<T>(Type type) where T : class
    {
        try
        {
            return Activator.CreateInstance(type) as T;
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or TargetInvocationException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Runs a fresh instance's public CreateJsonFile(<paramref name="data"/>), if the type has one.</summary>
    public static void CreateMethod<T>(Type? type, T? data) where T : class
    {
        if (type is null || data is null)
        {
            Debug.LogError("Faild Pointer");
            return;
        }
        var method = type.GetMethod("CreateJsonFile", BindingFlags.Public | BindingFlags.Instance, [typeof(T)]);
        if (method is null)
        {
            return;
        }
        // The hook runs on one more fresh instance, not on the record itself.
        if (method.DeclaringType is { IsAbstract: false } && New<object>(type) is { } instance)
        {
            method.Invoke(instance, [data]);
        }
    }
}
