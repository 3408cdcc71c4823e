using Engine;

/// <summary>Workshop tab 1: the gem combine screen in decompose mode, one gem into two of the level below.</summary>
public class CGemDecomposeUI : CGemCombineUI
{
    public CGemDecomposeUI() => selectIndex = 1;

    [CTemplate("CGemDecomposeUI")]
    private static SceneObject BuildTemplate() => Build<CGemDecomposeUI>("CGemDecomposeUI", 1);
}
