using System.Numerics;
using Coms;
using Engine;

namespace arpg2;

/// <summary>
/// Makes skill effects from their names ("CmBattleEffect" + the name a table cell holds) and sends them on their way.
/// A name that does not build an effect is logged once and skipped, so a bad cell never stops the battle.
/// </summary>
public static partial class CmsBattlePlayEffect
{
    public const string Prefix = "CmBattleEffect";

    private static readonly HashSet<string> ReportedNames = new(StringComparer.Ordinal);

    /// <summary>An effect under the unit's direction image, so it turns with the unit.</summary>
    public static CmBattleEffectObject? SetupPrefab(IBattleEffectUnit bc, string name) => PlayPrefab(bc.dirImage, name, null);

    public static CmBattleEffectObject? PlayPrefab(Transform tranParent, string name, IBattleEffectUnit? bc)
    {
        var eff = Create(Prefix + name, tranParent);
        if (eff is not null && bc is not null)
        {
            eff.speedUp = bc.GetAttrFloat("攻速");
        }
        return eff;
    }

    /// <summary>An effect made from a full template name under <paramref name="tranParent"/>; null (logged once) when it cannot be built.</summary>
    public static CmBattleEffectObject? Create(string templateName, Transform? tranParent)
    {
        SceneObject? go = null;
        try
        {
            go = Templates.Instantiate(templateName, tranParent);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException or KeyNotFoundException)
        {
            ReportOnce(templateName, ex.Message);
        }
        var eff = go?.GetComponent<CmBattleEffectObject>();
        if (eff is null)
        {
            if (go)
            {
                SceneObject.DestroyImmediate(go);
            }
            ReportOnce(templateName, null);
            return null;
        }
        go!.Name = templateName;
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return eff;
    }

    private static void ReportOnce(string templateName, string? why)
    {
        lock (ReportedNames)
        {
            if (!ReportedNames.Add(templateName))
            {
                return;
            }
        }
        CDebug.LogErrorFormat("读取 预制体 失败: {0} 请看名字 是否挂载脚本?", templateName);
        if (why is not null)
        {
            CDebug.Log(why);
        }
    }

    internal static void ResetForTests()
    {
        lock (ReportedNames)
        {
            ReportedNames.Clear();
        }
    }
}
