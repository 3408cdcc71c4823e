/*
 * Holds fixed values and no logic. The const strings are copied into any code compiled against
 * them, so a change needs that code rebuilt, while the readonly fields are set once at class
 * initialisation and read at run time. frameSec sets the pace of the battle:
 * LBattle.RunFramesToClock divides the clock by it to find how many steps are due.
 */
using System.Numerics;

namespace arpg2;

/// <summary>The battle's default constants, and the names of the view's sorting layers.</summary>
public static class Defines
{
    public const string SORT_LAYER_SCENE = "Scene";
    public const string SORT_LAYER_GROUND_OBJECT = "GroundObject";
    public const string SORT_LAYER_ITEM = "Item";
    public const string SORT_LAYER_MONSTER = "Monster";
    public const string SORT_LAYER_PLAYER = "Player";
    public const string SORT_LAYER_PLAYER_SCOPE = "PlayerScope";
    public const string SORT_LAYER_PLAYER_HP = "PlayerHp";
    public const string SORT_LAYER_PLAYER_STATUS = "PlayerStatus";
    public const string SORT_LAYER_FLY_OBJECT = "FlyObject";
    public const string SORT_LAYER_BATTLE_TEXT = "BattleText";

    /// <summary>One logic step: the float nearest 1/60 s.</summary>
    public static readonly float frameSec = 1f / 60f;

    /// <summary>
    /// Large but finite: a value given this through SetTimeout at clock 10 times out at 3610. The
    /// clock runs in scaled time, so at speed 2 that takes 1800 real seconds.
    /// </summary>
    public static readonly float infinSec = 3600f;
    /// <summary>
    /// LBattleEventDQ.FirstTickB returns the same -3600 for an empty queue but writes it as a
    /// literal, so changing this field leaves that result as it was.
    /// </summary>
    public static readonly float infinSmallSec = -3600f;
    public static readonly float noDelay = 0f;
    /// <summary>
    /// 100 per second is one every 0.01 s, shorter than a logic step of about 0.0167 s.
    /// </summary>
    public static readonly float maxUseSkillPerSecond = 100f;
    public static readonly float maxAttackPerSecond = 100f;
    public static readonly float defaultBattleWidth = 18f;
    public static readonly float defaultBattleHeight = 16f;
    public static readonly float defaultMoveSpeed = 5f;
    public static readonly float defaultDistanceRingBestInner = 0.56f;
    public static readonly float defaultDistanceRingBestOuter = 0.86f;
    /// <summary>
    /// Stays below defaultDistanceBestMin, which leaves a gap of 0.1 between the two distances.
    /// </summary>
    public static readonly float defaultDistanceTooClose = 2.1f;
    public static readonly float defaultDistanceBestMin = 2.2f;
    public static readonly float defaultAttackSpeed = 1f;
    public static readonly float defaultIntToMpValue = 5f;
    public static readonly float defaultMeleeNormalAttackRange = 3.5f;
    /// <summary>
    /// An int, unlike the float fields around it, so dividing another int by it truncates: 5 / 2
    /// gives 2.
    /// </summary>
    public static readonly int defaultNotFaultMul = 2;
    public static readonly float defaultAttackBackShake = 0.2f;
    public static readonly float defaultAutoRecoveryTimeSpace = 1f;
    public static readonly float defaultBeHitRecoveryTimeSpace = 0.25f;
    public static readonly float defaultBeHitRecoveryTimeExists = 3f;
    public static readonly float defaultKnockBackDistance = 2f;
    public static readonly float defaultKnockBackHitTime = 0.1f;
    public static readonly float defaultKnockBackSpeed = 40f;
    public static readonly float defaultLaGuaiHitTime = 0.1f;
    /// <summary>
    /// At 60 logic steps per second, 0.3 s spans about 18 steps.
    /// </summary>
    public static readonly float defaultGcd = 0.3f;
    public static readonly float defaultBodyRadius = 1.25f;
    /// <summary>
    /// Equal to defaultBodyRadius, so the default sits at the bottom of the 1.25 to 3 range.
    /// </summary>
    public static readonly float defaultBodyRadiusMIN = 1.25f;
    public static readonly float defaultBodyRadiusMAX = 3f;
    public static readonly float defaultSplashRadius = 1f;
    public static readonly float defaultSkillFlySpeed = 20f;
    public static readonly float defaultSkillArrowSpeed = 30f;
    public static readonly float defaultSkillBallSpeed = 20f;
    public static readonly float defaultSkillBladeSpeed = 100f;
    public static readonly float defaultMaxPhyDodValue = 0.95f;
    public static readonly float defaultMaxMagicDodValue = 0.9f;
    public static readonly float defaultDpsCalcTimeSpace = 5f;
    public static readonly float defaultCameraSmoothLength = 0.05f;
    public static readonly float defaultCameraSizeMAX = 18f;
    public static readonly float defaultCameraSizeMIN = 9f;
    public static readonly float defaultPickRange = 5f;

    /// <summary>The neutral facing on the battle plane.</summary>
    public static readonly Vector3 ArpgForward = new(0f, 1f, 0f);

    /// <summary>The rotation axis of the battle plane: a positive angle about it turns clockwise.</summary>
    public static readonly Vector3 ArpgAxis = new(0f, 0f, -1f);
}
