/*
 * Holds one key field: its place in the settings, its two overlaid texts and its blinking state.
 * CSettingQuickKey.Init fills in the key, index and callback, and the control page starts and
 * stops the blinking as the field begins and ends its wait. The field stores nothing itself; the
 * page writes the new key using configKey and keyIndex.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One key field of a quick-key row; while it waits for a key it blinks.</summary>
public class CSettingQuickKeyItem : CCallbacker
{
    public string configKey = string.Empty;

    /// <summary>
    /// Stays -1 until Init assigns 0 or 1; the page's range check writes no key for -1.
    /// </summary>
    public int keyIndex = -1;

    public Image? imageBg;

    public Text? txtValue;

    /// <summary>
    /// Lies over txtValue at the same spot; Init fills one of the two and blanks the other.
    /// </summary>
    public Text? txtReadOnlyValue;

    public CUtil.NormalCallbackFuncOneParam? selectCallback;

    public bool bIsBlinking;

    [CTemplate("CSettingQuickKeyItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSettingQuickKeyItem");
        root.SizeDelta = new Vector2(240f, 70f);
        var item = root.SceneObject.AddComponent<CSettingQuickKeyItem>();
        // Its own child, so hiding the field of a fixed key keeps the read-only text.
        CUIBuild.Image(root, new Color(1f, 1f, 1f, 0f));
        item.imageBg = CUIBuild.Image(CUIBuild.Stretch("imageBg", root), Color.FromBytes(40, 40, 55));
        item.txtValue = CSettingBuild.Label(root, "txtValue", Vector2.Zero, new Vector2(220f, 60f), 28, Color.White, TextAnchor.MiddleCenter);
        item.txtReadOnlyValue = CSettingBuild.Label(root, "txtReadOnlyValue", Vector2.Zero, new Vector2(220f, 60f), 28, CSettingBuild.Light, TextAnchor.MiddleCenter);
        return root.SceneObject;
    }

    public void StartBlink(float delayShowTime)
    {
        // Keeps a repeated call from adding a second blinker on top of the first.
        if (bIsBlinking)
        {
            return;
        }
        bIsBlinking = true;
        CBlinker.AddBlinker(Transform, "rect_bold", 5f, 5f, Color.White).delayShowTime = delayShowTime;
    }

    public void StopBlink()
    {
        if (!bIsBlinking)
        {
            return;
        }
        bIsBlinking = false;
        // Clears every blinker on this transform, including any added by other code, but only if
        // StartBlink ran before.
        CBlinker.RemoveAllBlinker(Transform);
    }
}
