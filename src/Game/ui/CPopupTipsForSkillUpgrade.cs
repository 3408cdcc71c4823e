using Engine.UI;

/// <summary>
/// A toast with a picture beside its line.
/// No screen raises it yet; it stays for the toolkit.
/// </summary>
public class CPopupTipsForSkillUpgrade : CPopupTips
{
    public Image? image;

    public void SetImage(string img)
    {
        if (image is not null)
        {
            image.Sprite = CUI.GetSprite(img);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        image ??= Transform.Find("image")?.SceneObject.GetComponent<Image>();
    }
}
