using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>Sets the drag threshold of the event system beside it to half a centimetre of the screen.</summary>
public class PixelDragThreshold : Behaviour
{
    private const float ThresholdCm = 0.5f;
    private const float CmPerInch = 2.54f;

    /// <summary>The threshold in whole pixels for a screen of <paramref name="dpi"/> dots per inch.</summary>
    public static int ThresholdFor(float dpi) => (int)(dpi * ThresholdCm / CmPerInch);

    protected override void Awake()
    {
        var events = GetComponent<EventSystem>();
        if (events is not null)
        {
            events.DragThreshold = ThresholdFor(Screen.Dpi);
        }
    }
}
