/*
 * Lists the audio rows shown on phones; a change first lets the base rebuild the list where a
 * condition depends on it, then goes to Apply.
 */
using Engine;

/// <summary>The phone audio page: music and sounds apply at once.</summary>
public class CSettingAudioUI_M : CSettingCommonUI_M
{
    [CTemplate("CSettingAudioUI_M")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingAudioUI_M>("CSettingAudioUI_M");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Audio, false);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
        if (objKey is string key)
        {
            // Keys that Apply has no case for pass through without effect.
            CSettingPages.Apply(key, false);
        }
    }
}
