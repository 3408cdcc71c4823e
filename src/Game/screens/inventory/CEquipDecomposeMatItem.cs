using Engine;

/// <summary>One reward of a decompose preview, drawn as a sale preview's reward is.</summary>
public class CEquipDecomposeMatItem : CItemSellMatItem
{
    [CTemplate("CEquipDecomposeMatItem")]
    private static SceneObject BuildTemplate() => Build<CEquipDecomposeMatItem>("CEquipDecomposeMatItem");
}
