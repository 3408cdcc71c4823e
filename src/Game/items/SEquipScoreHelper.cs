/// <summary>The score of a piece for a job: its base values after upgrade, weighted; words and gems do not count.</summary>
public static class SEquipScoreHelper
{
    public static int CalcScore(string jobEn, CEquipData equip)
    {
        var values = equip.GetEquipBaseAddUpAttrList(true);
        var (mainName, attackName) = jobEn switch
        {
            "Warrior" => (CAttrNameDefine.Str, CAttrNameDefine.Atk),
            "Hunter" => (CAttrNameDefine.Agi, CAttrNameDefine.Atk),
            "Mage" => (CAttrNameDefine.Int, CAttrNameDefine.Matk),
            _ => (null, null),
        };
        var main = mainName is null ? 0f : values.GetValueOrDefault(mainName);
        var attack = attackName is null ? 0f : values.GetValueOrDefault(attackName);
        float V(string name) => values.GetValueOrDefault(name);
        var score = V(CAttrNameDefine.Vit) + V(CAttrNameDefine.Fir) + main
            + ((V(CAttrNameDefine.Hp) * 0.125f) + ((V(CAttrNameDefine.Def) * 0.5f) + (attack + ((V(CAttrNameDefine.Aspd) * 0.5f) + 0f))));
        return (int)score;
    }
}
