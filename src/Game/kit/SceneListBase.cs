namespace Tavocore;

/// <summary>
/// A scene name as a value. Each scene is one static instance, so the scene flow compares scenes by
/// identity; only its name lists hold strings.
/// </summary>
public class SceneListBase
{
    /// <summary>Stands for no scene.</summary>
    public static readonly SceneListBase None = new("None");

    public SceneListBase(string name)
    {
        Value = name;
    }

    /// <summary>The engine's name of the scene.</summary>
    public string Value { get; set; }

    public override string ToString() => Value;
}
