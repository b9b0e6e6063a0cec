using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>Holds a lifetime in seconds for scene objects that read it; it does nothing by itself.</summary>
public class AutoDestroyTimer : Behaviour
{
    public float LifeTimer;
}
