using Engine;

/// <summary>The desktop graphics page: the frame rate applies at once; the quality waits for the next start.</summary>
public class CSettingGraphicsUI : CSettingCommonUI
{
    [CTemplate("CSettingGraphicsUI")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingGraphicsUI>("CSettingGraphicsUI");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Graphics, true);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
        // The quality is stored and applies at the next start, as the start-up reads it.
        if (objKey is string key and not "画面质量")
        {
            CSettingPages.Apply(key, false);
        }
    }
}
