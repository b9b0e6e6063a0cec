using System.Reflection;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace TavoTown;

/// <summary>
/// The game's scenes and object templates as the engine knows them: every static method of the game
/// marked with <see cref="SceneBuilderAttribute"/> or <see cref="TemplateBuilderAttribute"/>.
/// A scene without a builder is simply not registered, so loading it fails the engine's way.
/// </summary>
public static class GameContent
{
    public const string EntryScene = "scene_entry";

    /// <summary>Registers every builder of the game; call it after the application started, which clears registrations.</summary>
    public static void Register() => Register(typeof(GameContent).Assembly);

    /// <summary>The names of the scenes the game has builders for.</summary>
    public static IReadOnlyList<string> SceneNames() =>
        Builders<SceneBuilderAttribute>(typeof(GameContent).Assembly).Select(b => b.Attribute.Name).ToArray();

    internal static void Register(Assembly assembly)
    {
        foreach (var (method, attribute) in Builders<SceneBuilderAttribute>(assembly))
        {
            if (method.ReturnType != typeof(void) || !HasParameters(method, typeof(Scene)))
            {
                Debug.LogError($"Scene builder {Describe(method)} must be 'static void (Scene)'; \"{attribute.Name}\" is not registered.");
                continue;
            }
            SceneManager.Register(attribute.Name, method.CreateDelegate<Action<Scene>>());
        }
        foreach (var (method, attribute) in Builders<TemplateBuilderAttribute>(assembly))
        {
            if (method.ReturnType != typeof(GameObject) || !HasParameters(method))
            {
                Debug.LogError($"Template builder {Describe(method)} must be 'static GameObject ()'; \"{attribute.Path}\" is not registered.");
                continue;
            }
            ObjectTemplates.Register(attribute.Path, method.CreateDelegate<Func<GameObject>>());
        }
    }

    private static IEnumerable<(MethodInfo Method, T Attribute)> Builders<T>(Assembly assembly) where T : Attribute =>
        assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Select(m => (Method: m, Attribute: m.GetCustomAttribute<T>()))
            .Where(b => b.Attribute is not null)
            .Select(b => (b.Method, b.Attribute!));

    private static bool HasParameters(MethodInfo method, params Type[] types) =>
        method.GetParameters().Select(p => p.ParameterType).SequenceEqual(types);

    private static string Describe(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";
}
