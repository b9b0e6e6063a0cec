namespace TavoTown;

/// <summary>
/// Marks a static method <c>void Build(Scene scene)</c> as the builder of the scene named
/// <paramref name="name"/>; <see cref="GameContent.Register"/> registers every marked builder.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class SceneBuilderAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
