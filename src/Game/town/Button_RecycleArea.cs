using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// The delete area of the move layout: an object held over it shrinks away and is deleted when
/// released there. Leaving takes effect only at the end of the frame, after that frame's touch
/// input, so a release over the area still sees the object marked and deletes it.
/// </summary>
public class Button_RecycleArea : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Coroutine? coPointerExit;
    public GameObject? goHighlight;

    protected override void OnEnable()
    {
        goHighlight?.SetActive(false);
    }

    public void OnPointerEnter(PointerEventData data)
    {
        var manager = WorldManager.Instance;
        if (manager != null && manager!.m_picking_object != null)
        {
            manager.m_picking_object!.EventCollsionEnter();
        }
        goHighlight?.SetActive(true);
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (coPointerExit is not null)
        {
            StopCoroutine(coPointerExit);
        }
        coPointerExit = StartCoroutine(PointerExit());
        goHighlight?.SetActive(false);
    }

    private IEnumerator PointerExit()
    {
        yield return Wait.EndOfFrame;
        var manager = WorldManager.Instance;
        if (manager != null && manager!.m_picking_object != null)
        {
            manager.m_picking_object!.EventCollsionExit();
        }
        coPointerExit = null;
    }
}
