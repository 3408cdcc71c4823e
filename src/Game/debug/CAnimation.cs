/*
 * Hangs template instances on a small tree of holders and drives an Animator through state names
 * built from the job. OnCreate binds the holders, fills them and starts the stay state. After
 * that, callers ask for actions through the DoAction methods, while clip events come back through
 * OnAnimationEvent and take an attack from wind-up to recovery to its end. Both sides share
 * attackStat: it decides whether a new attack is accepted, whether OnAttackDoShoot counts, and
 * which counter point an interruption raises. Swing trails hang under the weapon holders and are
 * reused from one attack to the next.
 */
using System.Numerics;
using Engine;
using Engine.Animation;

/// <summary>
/// A block-figure character built from templates (body, head, a weapon in each hand) that plays its stay, walk, hit
/// and attack states and reports the attack's timing points through its callback.
/// </summary>
public class CAnimation : CCallbacker, IAnimationEventHandler
{
    public const string StatNone = "None";

    public const string StatQianYao = "QianYao";

    public const string StatHouYao = "HouYao";

    public Animator? anitor;

    public int runtimeId;

    public string style = "cubeman";

    public string job = "warrior";

    public string head = "hat_1001";

    public string weapon1 = "jian_0";

    public string weapon2 = "shield_1001";

    /// <summary>
    /// Holds the body as its first child and the head as its second; MakeRoomForHead relies on that
    /// order.
    /// </summary>
    public Transform? tranB;

    public Transform? tranC;

    public Transform? tranD;

    public Vector3 cacheDestPosition;

    public string cacheStrEffectPrepare = string.Empty;

    /// <summary>Attack phase: "None", "QianYao" (wind-up) or "HouYao" (recovery).</summary>
    public string attackStat = StatNone;

    /// <summary>Swing trails of the first and second weapon, made on first use and switched on and off after that.</summary>
    public CMeshTrailStick? trail1;

    public CMeshTrailStick? trail2;

    /// <summary>Length the trail was made for, per weapon.</summary>
    public float trail1MaxLength;

    public float trail2MaxLength;

    /// <summary>
    /// The latest action asked for, set even when DoActionAttack refuses to start; DoActionWalk
    /// reads it to avoid restarting a running walk.
    /// </summary>
    public string lastAction = string.Empty;

    protected override void OnCreate()
    {
        runtimeId = CUtil.GenRuntimeId();
        // Binds the holders that the steps after it fill. The body goes in before the head, since
        // ChangeHead gives up while tranB is empty.
        ReFind();
        ChangeStyleJob(style, job);
        ChangeHead(head);
        ChangeWeapon1(weapon1);
        // When weapon1 is a bow, ChangeWeapon1 has by now set the weapon2 field to "gong_arrow",
        // so this call passes the arrow and not the earlier value.
        ChangeWeapon2(weapon2);
        DoActionStay();
    }

    /// <summary>
    /// Walks the fixed tree b/B, b/c/C and b/d/D, the shape EditorCreateCubeman builds, and puts
    /// the holders at their rest positions. A branch that isn't found leaves its field null and its
    /// steps skipped.
    /// </summary>
    public void ReFind()
    {
        var b = Transform.Find("b");
        tranB = b?.Find("B");
        var c = b?.Find("c");
        tranC = c?.Find("C");
        var d = b?.Find("d");
        tranD = d?.Find("D");
        anitor = SceneObject.GetComponent<Animator>();
        // A controller already on the animator is kept; without one, the clips are registered
        // first so that the load by name can find them.
        if (anitor is not null && anitor.Controller is null)
        {
            CCubemanClips.Register();
            anitor.Controller = AnimationLibrary.Load(CCubemanClips.ControllerName);
        }
        b?.LocalPosition = new Vector3(0f, 0.5f, 0f);
        c?.LocalPosition = new Vector3(1f, 0.75f, 0.25f);
        tranC?.LocalPosition = new Vector3(0f, -0.5f, -0.5f);
        d?.LocalPosition = new Vector3(-1f, 0.75f, 0.25f);
        tranD?.LocalPosition = new Vector3(0f, -0.5f, -0.5f);
    }

    /// <summary>
    /// Stores both names even without a holder, then swaps the body. A head hangs under the same
    /// holder and goes with the old body, so it takes another ChangeHead to bring one back.
    /// </summary>
    private void ChangeStyleJob(string style, string job)
    {
        this.style = style;
        this.job = job;
        if (tranB is null)
        {
            return;
        }
        // Removed now rather than at the end of the frame, so that the head step counts the new body alone.
        CUtil.RemoveAllChildrenImmediate(tranB);
        CUtil.SafeInstantiateResource(style, tranB);
    }

    public void ChangeBody(string str) => ChangeStyleJob(str, job);

    public void ChangeAniCatalog(string str) => job = str;

    /// <summary>The body's second child is the head; no head without a body.</summary>
    private bool MakeRoomForHead(string headName)
    {
        if (string.IsNullOrEmpty(headName) || tranB is null || tranB.ChildCount == 0)
        {
            return false;
        }
        if (tranB.ChildCount >= 2)
        {
            SceneObject.DestroyImmediate(tranB.GetChild(1).SceneObject);
        }
        return true;
    }

    public void ChangeHead(string head)
    {
        if (!MakeRoomForHead(head) || CUtil.SafeInstantiateResource(head, tranB) is not { } go)
        {
            return;
        }
        go.Name = "Addi";
        go.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
    }

    public void ChangeHead(string head, Vector3 pos, Vector3 rot)
    {
        if (!MakeRoomForHead(head) || CUtil.SafeInstantiateResource(head, tranB) is not { } go)
        {
            return;
        }
        go.Transform.LocalPosition = pos;
        go.Transform.LocalEulerAngles = rot;
    }

    public void ChangeHeadPosRot(Vector3 pos, Vector3 rot)
    {
        if (tranB?.Find("Addi") is { } addi)
        {
            addi.LocalPosition = pos;
            addi.LocalEulerAngles = rot;
        }
    }

    private static bool IsBow(string? weapon) => weapon?.Contains("gong_", StringComparison.Ordinal) == true;

    public void ChangeWeapon1(string weapon1)
    {
        // Stored before anything else, as ChangeWeapon2 checks this field to decide whether the
        // arrow is forced.
        this.weapon1 = weapon1;
        PutWeapon(tranD, weapon1);
        if (IsBow(weapon1))
        {
            ChangeWeapon2("gong_arrow");
        }
    }

    public void ChangeWeapon2(string weapon2)
    {
        // A bow's other hand always holds the arrow.
        this.weapon2 = IsBow(weapon1) ? "gong_arrow" : weapon2;
        PutWeapon(tranC, this.weapon2);
    }

    private static void PutWeapon(Transform? holder, string weapon)
    {
        if (holder is null)
        {
            return;
        }
        // An empty name therefore leaves the hand empty. A trail under the holder goes too, and
        // StartTrail makes a new one on the next swing.
        CUtil.RemoveAllChildrenImmediate(holder);
        if (!string.IsNullOrEmpty(weapon) && CUtil.SafeInstantiateResource(weapon, holder) is { } go)
        {
            go.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
    }

    /// <summary>
    /// With job "warrior" and action "stay" this gives "cubeman_warrior_stay"; the style plays no
    /// part in it.
    /// </summary>
    private string StateName(string action) => "cubeman_" + job + "_" + action;

    private void Play(string action) => anitor?.Play(StateName(action));

    /// <summary>
    /// Reports an attack cut short: OnCounterPoint1 in the wind-up, OnCounterPoint2 in the
    /// recovery, nothing outside an attack. The phase is cleared after the callback, so a handler
    /// that asks for a new attack is still refused.
    /// </summary>
    private void TryRaiseCounter()
    {
        if (attackStat == StatQianYao)
        {
            CallCallback("OnCounterPoint1");
        }
        else if (attackStat == StatHouYao)
        {
            CallCallback("OnCounterPoint2");
        }
        attackStat = StatNone;
    }

    private void TrailsOff()
    {
        OnWeapontTrailEnd();
        OnWeaponTrailEnd2();
    }

    public void DoActionStay()
    {
        TrailsOff();
        lastAction = "stay";
        Play("stay");
        TryRaiseCounter();
    }

    public void DoActionWalk()
    {
        TrailsOff();
        if (lastAction == "walk")
        {
            return;
        }
        lastAction = "walk";
        Play("walk");
        TryRaiseCounter();
    }

    /// <summary>A hit during an attack leaves the attack clip playing but ends its phase.</summary>
    public void DoActionHit()
    {
        lastAction = "hit";
        // Checked before TryRaiseCounter clears the phase. After a hit in the wind-up, the attack
        // clip's OnAttackDoShoot finds the phase "None" and raises no shoot point.
        if (attackStat == StatNone)
        {
            Play("hit");
        }
        TryRaiseCounter();
    }

    public void DoActionAttack(Vector3 destPosition, string prepareEffect)
    {
        lastAction = "attack";
        if (attackStat != StatNone)
        {
            return;
        }
        cacheDestPosition = destPosition;
        cacheStrEffectPrepare = prepareEffect;
        Play("attack");
        attackStat = StatQianYao;
    }

    public void DoActionByString(string str)
    {
        switch (str)
        {
            case "walk":
                DoActionWalk();
                break;
            case "stay":
                DoActionStay();
                break;
            case "attack":
                DoActionAttack(Vector3.Zero, string.Empty);
                break;
            case "hit":
                DoActionHit();
                break;
        }
    }

    public string GetLastActionString() => lastAction;

    /// <summary>Where the trail sits along the weapon and how long it is.</summary>
    private (float Position, float Length) TrailPlace()
    {
        // A monster style wins over the job. The default style and job, "cubeman" and "warrior",
        // give position -2.8 and length 4.
        if (style.Contains("monster", StringComparison.Ordinal))
        {
            return (-2f, 0.5f);
        }
        return job is "warrior" or "warrior2" or "warrior3" ? (-2.8f, 4f) : (-2.5f, 2f);
    }

    private CMeshTrailStick? StartTrail(CMeshTrailStick? trail, Transform? holder, ref float maxLength)
    {
        // The second test catches a trail destroyed with its holder's contents. A live one is
        // reused with the place and length it got when made, even if style or job has changed
        // since.
        if (trail is not null && trail)
        {
            trail.SetTrailEnable();
            return trail;
        }
        var (position, length) = TrailPlace();
        var go = CUtil.SafeInstantiateResource("DefaultTrailStick", holder);
        if (go is null)
        {
            return null;
        }
        go.Transform.LocalPosition = new Vector3(0f, 0f, position);
        maxLength = length;
        var stick = go.GetComponent<CMeshTrailStick>();
        // Set before its first frame, when the new stick switches itself on and grows to this length.
        stick?.maxLength = length;
        return stick;
    }

    public void OnWeaponTrailStart() => trail1 = StartTrail(trail1, tranD, ref trail1MaxLength);

    public void OnWeaponTrailStart2() => trail2 = StartTrail(trail2, tranC, ref trail2MaxLength);

    public void OnWeapontTrailEnd()
    {
        if (trail1 is not null && trail1)
        {
            trail1.SetTrailDisable();
        }
    }

    public void OnWeaponTrailEnd2()
    {
        if (trail2 is not null && trail2)
        {
            trail2.SetTrailDisable();
        }
    }

    /// <summary>
    /// Raises the shoot point during the wind-up, then moves to recovery, so a repeat of this event
    /// in the same attack reports nothing more.
    /// </summary>
    public void OnAttackDoShoot()
    {
        OnWeapontTrailEnd();
        if (attackStat == StatQianYao)
        {
            CallCallback("OnShootPoint");
            attackStat = StatHouYao;
        }
    }

    /// <summary>
    /// Raises its point without checking the phase, so a clip that fires OnAttackDoShoot first can
    /// report a second shot in recovery.
    /// </summary>
    public void OnAttackDoShoot2()
    {
        OnWeaponTrailEnd2();
        CallCallback("OnShootPoint");
        attackStat = StatHouYao;
    }

    public void OnAttackFinish()
    {
        // Cleared first, so that DoActionStay doesn't report the finished attack as interrupted.
        attackStat = StatNone;
        CallCallback("OnAttackFinish");
        DoActionStay();
    }

    public void DoHitBoom()
    {
        if (CUtil.SafeInstantiateResource("CEffectHit", null) is { } go)
        {
            go.Transform.Position = Transform.Position;
        }
    }

    /// <summary>The clips' events call the methods of the same name.</summary>
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        // The names come from nameof, so renaming a method here breaks its link with clips that
        // carry the old name. Other names are ignored.
        switch (animationEvent.Name)
        {
            case nameof(OnWeaponTrailStart): OnWeaponTrailStart(); break;
            case nameof(OnWeaponTrailStart2): OnWeaponTrailStart2(); break;
            case nameof(OnWeapontTrailEnd): OnWeapontTrailEnd(); break;
            case nameof(OnWeaponTrailEnd2): OnWeaponTrailEnd2(); break;
            case nameof(OnAttackDoShoot): OnAttackDoShoot(); break;
            case nameof(OnAttackDoShoot2): OnAttackDoShoot2(); break;
            case nameof(OnAttackFinish): OnAttackFinish(); break;
            case nameof(DoHitBoom): DoHitBoom(); break;
        }
    }

    /// <summary>A bare rig under the parent: the component, an animator, and the empty holders.</summary>
    public static Transform EditorCreateCubeman(string name, Transform? tranParent)
    {
        var root = new SceneObject(name);
        root.Transform.SetParent(tranParent, false);
        root.AddComponent<Animator>();
        var b = Child(root.Transform, "b");
        Child(b, "B");
        Child(Child(b, "c"), "C");
        Child(Child(b, "d"), "D");
        // Added after the holders, so that its creation step binds them.
        root.AddComponent<CAnimation>();
        return root.Transform;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
