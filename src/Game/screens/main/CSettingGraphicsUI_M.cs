using Engine;

/// <summary>The phone graphics page: frame rate, quality, music and sounds apply at once.</summary>
public class CSettingGraphicsUI_M : CSettingCommonUI_M
{
    [CTemplate("CSettingGraphicsUI_M")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingGraphicsUI_M>("CSettingGraphicsUI_M");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Graphics, false);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
        if (objKey is string key)
        {
            CSettingPages.Apply(key, true);
        }
    }
}
