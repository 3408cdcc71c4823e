/*
 * Lists the control rows shown on phones and leaves changes to the base; quick-key rows get no
 * widget, since CreateWidget makes them only for desktop.
 */
using Engine;

/// <summary>The phone control page.</summary>
public class CSettingControlUI_M : CSettingCommonUI_M
{
    [CTemplate("CSettingControlUI_M")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingControlUI_M>("CSettingControlUI_M");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Control, false);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
    }
}
