using Engine;
using Engine.Rendering;

/// <summary>The overlay while a rewarded video loads; it goes by itself after 10 s of real time, or earlier through the video's callbacks.</summary>
public class CTaskAdUI : CPanel
{
    public const float MaxSeconds = 10f;

    public float startTick;

    [CTemplate("CTaskAdUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CTaskAdUI");
        root.StretchToParent();
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 160));
        CUIBuild.Text(CUIBuild.Place("txtLoading", root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(800f, 80f)), "视频加载中...", 40, CUIBuild.DialogTextColor);
        root.SceneObject.AddComponent<CTaskAdUI>();
        return root.SceneObject;
    }

    /// <summary>Closes the overlay on layer 11, when one is up.</summary>
    public static void CloseIfOpen()
    {
        foreach (var ui in CUI.GetUIs<CTaskAdUI>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(ui.SceneObject);
        }
    }

    protected override void OnStart() => startTick = Time.RealTimeSinceStartup;

    protected override void OnUpdate()
    {
        if (Time.RealTimeSinceStartup - startTick >= MaxSeconds)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
