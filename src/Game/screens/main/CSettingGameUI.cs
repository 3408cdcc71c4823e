using Engine;

/// <summary>The desktop game page: its options are read where they are used.</summary>
public class CSettingGameUI : CSettingCommonUI
{
    [CTemplate("CSettingGameUI")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingGameUI>("CSettingGameUI");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Game, true);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
    }
}
