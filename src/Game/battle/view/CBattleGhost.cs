/*
 * Hides the unit's own images in Init and there decides, from the skill render row found under the
 * object's name, whether later TurnDir calls have any effect.
 */
using System.Numerics;
using arpg2;

/// <summary>A summoned unit's view: drawn only by its effects, so its body and ring show nothing.</summary>
public class CBattleGhost : CBattleChar
{
    public bool bAllowRot = true;

    public override void Init()
    {
        SetSortLayer(Defines.SORT_LAYER_FLY_OBJECT, 0);
        if (sprImage is not null)
        {
            sprImage.Sprite = null;
        }
        if (dirImage is not null)
        {
            dirImage.Sprite = null;
        }
        // A ShootPath containing "不转向" (no turning) locks the heading; without a row, turning
        // stays on.
        if (CSkillRenderDesignData.GetData(SceneObject.Name) is { } row && row.ShootPath.Contains("不转向", StringComparison.Ordinal))
        {
            bAllowRot = false;
        }
    }

    protected override void OnStart()
    {
        UpdateSize();
        if (SConfig.OpenBlackPoint)
        {
            AddBlackPoint(null);
        }
    }

    public override void TurnDir(Vector3 dir)
    {
        if (!bAllowRot)
        {
            return;
        }
        base.TurnDir(dir);
        // Runs after the base call, so the body image takes the angles dirImage has by then.
        if (sprImage is not null && dirImage is not null)
        {
            sprImage.Transform.LocalEulerAngles = dirImage.Transform.LocalEulerAngles;
        }
    }
}
