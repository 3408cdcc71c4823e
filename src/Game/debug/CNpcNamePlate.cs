/*
 * Shows a text, a backing image and an optional quest icon as one overlay. OnCreate finds or
 * builds the text and the background and adds the attach manager, which the owner uses to hook the
 * plate to itself right after creating it. The background starts hidden, and the owner turns it on
 * when wanted.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The name plate over a scene character: its name, a name background and a quest icon above.</summary>
public class CNpcNamePlate : Component
{
    public Text? txt;

    public C23DAttachMgr? attachMgr;

    public Image? headImage;

    public Image? textBg;

    protected override void OnCreate()
    {
        // The template brings the text and the background; a bare plate gets its own.
        textBg = Transform.Find("textBg")?.SceneObject.GetComponent<Image>() ?? RectTransform.Create("textBg", Transform).SceneObject.AddComponent<Image>();
        txt = Transform.Find("txt")?.SceneObject.GetComponent<Text>() ?? RectTransform.Create("txt", Transform).SceneObject.AddComponent<Text>();
        textBg.SceneObject.SetActive(false);
        attachMgr = SceneObject.AddComponent<C23DAttachMgr>();
    }

    protected override void OnDestroy() => attachMgr?.SmallOnDestroy();

    public void CreateHeadImage(string imageName)
    {
        if (headImage is not null && headImage)
        {
            // A live icon keeps its object, offset and running tween; making a second one would
            // leave the first on the plate.
            headImage.Sprite = CUI.GetSprite(imageName);
            headImage.SetNativeSize();
            return;
        }
        headImage = CUtil.CreateImageObject(imageName, Transform);
        headImage.SetNativeSize();
        var rt = headImage.RectTransform;
        rt.LocalPosition += new Vector3(0f, 15f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        // Endless pulse between full size and 0.9, 1.5 s each way; the bottom-centre pivot keeps
        // the icon's foot still while it scales.
        CTweenSafe.SafeDOScale(rt, 0.9f, 1.5f).SetEase(CTweenSafe.EASE_LINEAR).SetLoops(-1, CTweenSafe.LOOPTYPE_YOYO);
    }

    public void RemoveHeadImage()
    {
        if (headImage is not null && headImage)
        {
            SceneObject.Destroy(headImage.SceneObject);
        }
        headImage = null;
    }
}
