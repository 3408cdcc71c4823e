/*
 * Marks isEnter as the pointer comes and goes, popping up a tip both times; only entering reaches
 * the callback, as "Enter".
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>Reports the pointer coming over its picture ("Enter"), for hovering on the desktop.</summary>
public class CImageEnter : CCallbacker, IPointerEnterHandler, IPointerExitHandler
{
    public Image? img;

    public bool isEnter;

    public Rect oldRect;

    public bool isEnabled = true;

    public bool IsEnabled() => isEnabled;

    public void SetEnabled(bool flag) => isEnabled = flag;

    public void OnPointerEnter(PointerEventData eventData)
    {
        isEnter = true;
        CUI.PopupTips("OnPointerEnter");
        // The switch holds back only the callback: isEnter and the tips follow the pointer even
        // while disabled.
        if (isEnabled)
        {
            CallCallback("Enter");
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        isEnter = false;
        CUI.PopupTips("OnPointerExit");
    }

    protected override void OnCreate() => img = GetComponent<Image>();
}
