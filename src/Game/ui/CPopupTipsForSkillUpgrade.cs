using Engine.UI;

/// <summary>A toast with a picture beside its line.</summary>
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
