using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>The aspect toggle of the screenshot screen; its two icons show the chosen mode.</summary>
public class UIToogleAspects : Behaviour
{
    public enum AspectsMode
    {
        None = 0,
        Aspect_16x9 = 1,
        Aspect_1x1 = 2,
    }

    public GameObject? m_trAspects_16x9;
    public GameObject? m_trAspects_1x1;

    /// <summary>Shows the icon of <paramref name="mode"/>; any other value hides both.</summary>
    public void SetAspectsMenu(AspectsMode mode)
    {
        if (m_trAspects_16x9 != null)
        {
            m_trAspects_16x9!.SetActive(mode == AspectsMode.Aspect_16x9);
        }
        if (m_trAspects_1x1 != null)
        {
            m_trAspects_1x1!.SetActive(mode == AspectsMode.Aspect_1x1);
        }
    }
}
