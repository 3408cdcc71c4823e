using Engine;

/// <summary>The phone game page: its options are read where they are used.</summary>
public class CSettingGameUI_M : CSettingCommonUI_M
{
    [CTemplate("CSettingGameUI_M")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingGameUI_M>("CSettingGameUI_M");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Game, false);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
    }
}
