namespace TavoTown;

/// <summary>
/// Marks a static method <c>GameObject Build()</c> as the builder of the object template at
/// <paramref name="path"/> ("TavoMessageBox", "prefabs/prefab_AdsManager");
/// <see cref="GameContent.Register"/> registers every marked builder.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class TemplateBuilderAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
