/*
 * Keeps the wanted name, colour, level, icon and background in fields and mirrors them onto a
 * plate that OnStart creates. The setters store their value first and touch the plate if it is
 * alive, so they work before and after the start. OnCreate makes this object the owner in the
 * attach manager, OnUpdate places the plate 2 units up each frame, and OnDestroy hands the
 * overlays to the manager for removal.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>Gives a scene character a name plate (name, level, quest icon) that follows it; values set before it starts are applied then.</summary>
public class CSceneCharNameController : Component
{
    public const int kLayer = 4;

    public static readonly Vector3 kOffset = new(0f, 2f, 0f);

    public string charName = "无名";

    public Color charNameColor = Color.White;

    public int charLevel;

    public C23DAttachMgr? namePlateMgr;

    public CNpcNamePlate? npcNamePlate;

    public string? taskSpriteName;

    public bool bIsStart;

    public bool bIsShowBg;

    protected override void OnCreate()
    {
        namePlateMgr = SceneObject.AddComponent<C23DAttachMgr>();
        namePlateMgr.BigSetBig(namePlateMgr);
    }

    protected override void OnStart()
    {
        npcNamePlate = CUI.Create<CNpcNamePlate>("DefaultNpcNamePlate", kLayer);
        npcNamePlate.SceneObject.Name = "NamePlate";
        // Relies on the plate's OnCreate having run inside Create, since that is what fills
        // attachMgr and txt.
        namePlateMgr!.Attach(npcNamePlate.attachMgr!);
        namePlateMgr.PlaceSmalls(kOffset);
        // This one name is blanked, so its plate shows no name.
        if (charName == "飞空艇")
        {
            charName = string.Empty;
        }
        npcNamePlate.txt!.Content = charLevel > 0 ? charName + "Lv." + charLevel : charName;
        npcNamePlate.txt.Color = charNameColor;
        // Must be set before the next call, which otherwise would store the icon name again
        // without showing it.
        bIsStart = true;
        CreateHeadImage(taskSpriteName);
        if (bIsShowBg)
        {
            npcNamePlate.textBg?.SceneObject.SetActive(true);
        }
    }

    protected override void OnUpdate() => namePlateMgr?.PlaceSmalls(kOffset);

    protected override void OnDestroy() => namePlateMgr?.BigOnDestroy();

    /// <summary>
    /// Tests the reference and then the object itself, so a plate destroyed elsewhere counts as
    /// absent.
    /// </summary>
    private bool HasPlate => npcNamePlate is not null && npcNamePlate;

    /// <summary>The name alone: a level shown before is dropped until the level is set again.</summary>
    public void SetCharName(string charName)
    {
        this.charName = charName;
        if (HasPlate)
        {
            npcNamePlate!.txt!.Content = charName;
        }
    }

    public void SetCharLevel(int level)
    {
        charLevel = level;
        // A level of 0 or less is stored but leaves the shown text alone. Name "A" with level 5
        // reads "ALv.5".
        if (HasPlate && level > 0)
        {
            npcNamePlate!.txt!.Content = charName + "Lv." + level;
        }
    }

    public void SetCharNameColor(Color color)
    {
        charNameColor = color;
        CDebug.LogFormat("SetCharNameColor 颜色 {0} 仅赋值", color);
        if (HasPlate)
        {
            CDebug.LogFormat("SetCharNameColor 颜色 {0}", color);
            npcNamePlate!.txt!.Color = color;
        }
        else
        {
            CDebug.Log("cant find CNpcNamePlate");
        }
    }

    /// <summary>Stored always; shown once the plate exists.</summary>
    public void CreateHeadImage(string? spriteName)
    {
        // A null or empty name does not take down an icon already shown; RemoveHeadImage does
        // that.
        if (bIsStart && HasPlate && !string.IsNullOrEmpty(spriteName))
        {
            npcNamePlate!.CreateHeadImage(spriteName);
        }
        taskSpriteName = spriteName;
    }

    public void RemoveHeadImage()
    {
        if (bIsStart && HasPlate)
        {
            npcNamePlate!.RemoveHeadImage();
        }
        taskSpriteName = null;
    }

    public string? GetHeadImageName() => taskSpriteName;

    /// <summary>Shows the name background; the sprite is not used.</summary>
    public void SetNameBackground(object? sp2)
    {
        // Remembered so that OnStart can show the background when the plate does not exist yet.
        bIsShowBg = true;
        if (HasPlate)
        {
            npcNamePlate!.textBg?.SceneObject.SetActive(true);
        }
    }

    public void HelperDoLevelUpEffect2D()
    {
    }
}
