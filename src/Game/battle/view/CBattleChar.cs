using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.World;

/// <summary>
/// The on-screen copy of one logic unit: a body sprite, a direction ring, a copy of its attributes and its buffs. It
/// never computes anything: spawn, position, damage, heal, MP and buff messages set it.
/// </summary>
public class CBattleChar : Component
{
    public const string BodySprite = "test_battlechar_sprite1";

    public const string RingSprite = "fdir_ring";

    public CBattle? pBattle;
    public UnitType unitType;
    public int logicRid;
    public StPosition logicPosition = new();
    public string imageIndex = string.Empty;
    public SpriteRenderer? sprImage;
    public SpriteRenderer? dirImage;
    public Dictionary<string, float>? acnClient;
    public string job = string.Empty;
    public List<StSkill> skillList = [];
    public float bodyRadius = Defines.defaultBodyRadius;
    public float zdl;
    public Vector3 dirRendering = Defines.ArpgForward;
    public List<string> affixStrings = [];
    public List<StBattleCharBuff> buffs = [];
    public List<SceneObject> effectSetuped = [];

    /// <summary>Set by the death message: the view fades out and waits for its removal.</summary>
    public bool dying;

    private bool ringIsDisc;

    public bool IsGhost => unitType is UnitType.PlayerGhost or UnitType.MonsterGhost;

    /// <summary>The body's picture: the unit's own, else its job's hero picture.</summary>
    public string BattlePicture => imageIndex.Length > 0 ? imageIndex : CHeroDefine.GetHeroMImage(job);

    protected override void OnCreate()
    {
        sprImage = SArpgBattle.AddSpriteRenderer(BodySprite, Transform);
        sprImage.SceneObject.Name = "sprImage";
        dirImage = SArpgBattle.AddSpriteRenderer(RingSprite, Transform);
        dirImage.SceneObject.Name = "dirImage";
        if (dirImage.Sprite?.Name == PlaceholderArt.MissingName && SBattleViewArt.Get("scope_round") is { } disc)
        {
            // Without the ring's own art a faint disc on the ground marks the unit, not a checkerboard over its body.
            dirImage.Sprite = disc;
            dirImage.Color = new Color(1f, 1f, 1f, 0.3f);
            ringIsDisc = true;
        }
    }

    protected override void OnStart()
    {
        if (sprImage is not null)
        {
            var picture = BattlePicture;
            if (picture.Length > 0)
            {
                sprImage.Sprite = SArpgBattle.GetSprite(picture);
            }
        }
        UpdateSize();
    }

    /// <summary>The type's set-up before the view is registered: sorting layers and orders.</summary>
    public virtual void Init()
    {
    }

    /// <summary>The HUD's HP and MP read-out; only the player's view has one.</summary>
    public virtual void UpdateHpMpUI()
    {
    }

    /// <summary>Turns the ring to face <paramref name="dir"/>; the body stays upright.</summary>
    public virtual void TurnDir(Vector3 dir)
    {
        if (dir.LengthSquared() <= 0f)
        {
            return;
        }
        dirRendering = dir;
        if (dirImage is not null)
        {
            dirImage.Transform.LocalEulerAngles = SMath.DirToEulerAngle(dir);
        }
    }

    public virtual void StealMainCameraToCharCamera()
    {
    }

    public virtual void ShakeCamera()
    {
    }

    public void UpdateToLogicPosition()
    {
        Transform.LocalPosition = logicPosition.pos;
        TurnDir(logicPosition.fdir);
    }

    /// <summary>The body's picture spans its body circle; the ring follows the radius (a radius of 1.25 draws it at 1).</summary>
    public void UpdateSize()
    {
        var s = bodyRadius > 0f ? bodyRadius / Defines.defaultBodyRadius : 1f;
        var scale = new Vector3(s, s, 1f);
        if (sprImage is not null)
        {
            var natural = sprImage.NaturalSize;
            var across = MathF.Max(natural.X, natural.Y);
            var b = across > 0f && bodyRadius > 0f ? 2f * bodyRadius / across : s;
            sprImage.Transform.LocalScale = new Vector3(b, b, 1f);
        }
        if (dirImage is not null)
        {
            var across = dirImage.NaturalSize.X;
            dirImage.Transform.LocalScale = ringIsDisc && across > 0f ? new Vector3(2f * bodyRadius / across, 2f * bodyRadius / across, 1f) : scale;
        }
    }

    /// <summary>The body on <paramref name="layer"/>; a stand-in disc lies on the ground below every body.</summary>
    public void SetSortLayer(string layer, int order)
    {
        if (sprImage is not null)
        {
            sprImage.SortingLayerName = layer;
            sprImage.SortingOrder = order;
        }
        if (dirImage is not null)
        {
            dirImage.SortingLayerName = ringIsDisc ? Defines.SORT_LAYER_GROUND_OBJECT : layer;
            dirImage.SortingOrder = order;
        }
    }

    public float GetAttrFloat(string key)
    {
        if (acnClient is null)
        {
            return 0f;
        }
        if (!acnClient.TryGetValue(key, out var v))
        {
            CDebug.LogErrorFormat("无效属性: {0}", key);
            return 0f;
        }
        return v;
    }

    public int GetAttrInt(string key) => (int)MathF.Floor(GetAttrFloat(key));

    public void SetAttrFloat(string key, float value)
    {
        if (acnClient is null || !acnClient.ContainsKey(key))
        {
            CDebug.LogErrorFormat("无效属性: {0}", key);
            return;
        }
        acnClient[key] = value;
    }

    public float AddAttr(string key, float value)
    {
        SetAttrFloat(key, GetAttrFloat(key) + value);
        return GetAttrFloat(key);
    }

    public float SubAttr(string key, float value) => AddAttr(key, -value);

    /// <summary>Adds a buff or, for the same source, skill and name, replaces its count, time and value.</summary>
    public void AddBuff(string useSkillRid, string skillName, string buffName, BuffType buffType, float sec, int cnt, float buffValue)
    {
        var buff = buffs.Find(b => b.useSkillRid == useSkillRid && b.skillName == skillName && b.buffName == buffName);
        if (buff is null)
        {
            buff = new StBattleCharBuff { useSkillRid = useSkillRid, skillName = skillName, buffName = buffName };
            buffs.Add(buff);
        }
        buff.buffType = buffType;
        buff.buffTime = sec;
        buff.buffCount = cnt;
        buff.buffValue = buffValue;
        buff.startTick = CssTimeCenter.timeSinceStartup;
    }

    public void RemoveBuff(string useSkillRid, string skillName, string buffName) =>
        buffs.RemoveAll(b => b.useSkillRid == useSkillRid && b.skillName == skillName && b.buffName == buffName);

    /// <summary>Destroys the effects set up on the view (a cancelled cast).</summary>
    public void ClearEffectSetuped()
    {
        foreach (var go in effectSetuped)
        {
            SceneObject.Destroy(go);
        }
        effectSetuped.Clear();
    }
}
