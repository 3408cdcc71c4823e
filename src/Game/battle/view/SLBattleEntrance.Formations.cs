using Engine;

namespace arpg2;

// The formation-template loaders read object templates, which the battle logic must not name, so this part of
// the entrance lives beside the view. Enter does not use them.
public static partial class SLBattleEntrance
{
    /// <summary>The seat value of a formation that could not be loaded: large enough to end any loading loop.</summary>
    public const float FormationLoadFailed = 8888f;

    /// <summary>The smallest seat value a loaded formation counts for.</summary>
    public const float MinFormationSeats = 0.01f;

    // The formation settings read from each template, kept as an inactive copy like a preloaded template.
    private static readonly Dictionary<string, dun_formation_script> FormationCache = new(StringComparer.Ordinal);

    /// <summary>
    /// The formation settings of the template; null and seat value <see cref="FormationLoadFailed"/> when the template
    /// is missing, has no formation component, or configures no seats.
    /// </summary>
    public static dun_formation_script? _PreloadFormationTemplate(string templateName, out float seatValue)
    {
        seatValue = FormationLoadFailed;
        if (!FormationCache.TryGetValue(templateName ?? string.Empty, out var script) || !script)
        {
            var go = string.IsNullOrEmpty(templateName)
                ? null
                : (CMain.resources?.GetCachedTemplate(templateName) ?? Templates.Get(templateName))?.Instantiate();
            if (go is null)
            {
                CDebug.LogErrorFormat("读取预制体 {0} 失败", templateName ?? string.Empty);
                return null;
            }
            go.SetActive(false);
            SceneManager.MarkPersistent(go);
            if (go.GetComponent<dun_formation_script>() is not { } found)
            {
                SceneObject.Destroy(go);
                CDebug.LogErrorFormat("读取阵型脚本 {0} 失败", templateName);
                return null;
            }
            script = found;
            FormationCache[templateName!] = script;
        }
        if (script.confSeats == 0f)
        {
            CDebug.LogErrorFormat("没有配置 座位值 {0}", templateName);
            return null;
        }
        seatValue = script.confSeats;
        return script;
    }

    /// <summary>The same for the template of a formation drawn by weight from the dungeon kind's group.</summary>
    public static dun_formation_script? _PreloadFormationTemplate(string dunTypeCn, string formationGroupCn, out float seatValue) =>
        _PreloadFormationTemplate(SFormationPoolConfigHelper.RandomGetDetail(dunTypeCn, formationGroupCn)?.预制体 ?? string.Empty, out seatValue);

    /// <summary>
    /// Formations (the forced one when given, else drawn from the group) until their seats add up to the dungeon's;
    /// a formation counts at least <see cref="MinFormationSeats"/>, a failed load <see cref="FormationLoadFailed"/>, which ends the loop.
    /// </summary>
    public static List<dun_formation_script> _LoadFormationScriptUntil(string dunTypeCn, float dunSeatValue, string formationGroupCn, string? forceFormationStr)
    {
        var list = new List<dun_formation_script>();
        var seats = 0f;
        while (seats < dunSeatValue)
        {
            float seatValue;
            var script = string.IsNullOrEmpty(forceFormationStr)
                ? _PreloadFormationTemplate(dunTypeCn, formationGroupCn, out seatValue)
                : _PreloadFormationTemplate(forceFormationStr, out seatValue);
            if (script is null)
            {
                seats += FormationLoadFailed;
                continue;
            }
            seats += MathF.Max(seatValue, MinFormationSeats);
            list.Add(script);
        }
        return list;
    }

    /// <summary>
    /// A stage's formations: with a forced name, that one up to the seats (first group); else the ordinary ones of
    /// the first group up to the seats, each of ten draws with chance <paramref name="rareRate"/> adding an elite one
    /// of the second group at a random place, and one boss formation of the third group at the end.
    /// </summary>
    public static List<dun_formation_script> _LoadFormationFromTemplates(string dunTypeCn, float dunSeatValue, IReadOnlyList<string> formationGroupCns, string? forceFormationStr, float rareRate)
    {
        ArgumentNullException.ThrowIfNull(formationGroupCns);
        string Group(int i) => i < formationGroupCns.Count ? formationGroupCns[i] : string.Empty;
        if (!string.IsNullOrEmpty(forceFormationStr))
        {
            return _LoadFormationScriptUntil(dunTypeCn, dunSeatValue, Group(0), forceFormationStr);
        }
        var list = _LoadFormationScriptUntil(dunTypeCn, dunSeatValue, Group(0), null);
        CDebug.LogTempFormat("小怪阵型数: {0}", list.Count);
        var elites = 0;
        for (var draw = 0; draw < 10; draw++)
        {
            if (GameRandom.Value < rareRate && _PreloadFormationTemplate(dunTypeCn, Group(1), out _) is { } elite)
            {
                list.Insert(list.Count == 0 ? 0 : GameRandom.Range(0, list.Count), elite);
                elites++;
            }
        }
        CDebug.LogTempFormat("精英阵型数: {0}", elites);
        var bosses = 0;
        if (_PreloadFormationTemplate(dunTypeCn, Group(2), out _) is { } boss)
        {
            list.Add(boss);
            bosses++;
        }
        CDebug.LogTempFormat("首领阵型数: {0}", bosses);
        return list;
    }

    /// <summary>Forgets the settings read so far, so a changed template is read again.</summary>
    public static void ClearFormationCache()
    {
        foreach (var script in FormationCache.Values)
        {
            if (script)
            {
                SceneObject.Destroy(script.SceneObject);
            }
        }
        FormationCache.Clear();
    }
}
