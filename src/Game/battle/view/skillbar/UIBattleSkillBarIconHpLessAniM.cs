using System.Numerics;
using Coms;

namespace arpg2;

/// <summary>The mark that turns clockwise on the phone potion button while the hero's health is low.</summary>
public class UIBattleSkillBarIconHpLessAniM : UIBattleSkillBarIconAni
{
    public override void Play()
    {
        var rotater = SceneObject.AddComponent<CmSequenceRotater>();
        rotater.repeat = true;
        rotater.AddPoint(Vector3.Zero);
        rotater.AddPoint(new Vector3(0f, 0f, -360f), 0.75f);
    }
}
