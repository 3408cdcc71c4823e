/*
 * Lists the audio rows shown on desktop; a change first refreshes the dependent row in the base,
 * then goes to Apply.
 */
using Engine;

/// <summary>The desktop audio page: music and sounds apply at once.</summary>
public class CSettingAudioUI : CSettingCommonUI
{
    [CTemplate("CSettingAudioUI")]
    private static SceneObject BuildTemplate() => CSettingPages.BuildPage<CSettingAudioUI>("CSettingAudioUI");

    public override List<CSettingDesignDataDetail>? GetDataList() => CSettingPages.Rows(CSettingPages.Audio, true);

    public override void SaveCallback(object? objKey, object? objValue)
    {
        base.SaveCallback(objKey, objValue);
        if (objKey is string key)
        {
            // False bars the quality case in Apply; a music or sound key runs both updates.
            CSettingPages.Apply(key, false);
        }
    }
}
