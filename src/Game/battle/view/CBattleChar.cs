using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.World;

/// <summary>
/// The on-screen copy of one logic unit: a body sprite, a direction ring, a copy of its attributes and, for the
/// player and monsters, a buff manager and floating words. It never computes anything: spawn, position, damage,
/// heal, MP and buff messages set it.
/// </summary>
public class CBattleChar : Component
{
    public const string BodySprite = "test_battlechar_sprite1";

    public const string RingSprite = "fdir_ring";

    public const string BlackPointSprite = "black_point_30x30";

    public CBattle? pBattle;
    public UnitType unitType;
    public int logicRid;
    public StPosition logicPosition = new();
    public string imageIndex = string.Empty;
    public SpriteRenderer? sprImage;
    public SpriteRenderer? dirImage;

    /// <summary>The debug point at the logic's position; only with <see cref="SConfig.OpenBlackPoint"/>.</summary>
    public SpriteRenderer? blackPointImage;

    /// <summary>Optional ring bars; nothing attaches one yet.</summary>
    public CBattleRingHpBar? hpBar;
    public CBattleRingHpBar? mpBar;
    public Dictionary<string, float>? acnClient;
    public string job = string.Empty;
    public List<StSkill> skillList = [];
    public float bodyRadius = Defines.defaultBodyRadius;
    public float zdl;
    public Vector3 dirRendering = Defines.ArpgForward;
    public List<string> affixStrings = [];
    public CBattleCharBuffMgr? battleCharBuffMgr;
    public CBattleCharPiaoZiMgr? piaoZiMgr;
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
        if (SConfig.OpenBlackPoint)
        {
            AddBlackPoint(SceneObject.Name + "_black_point");
        }
    }

    /// <summary>The debug point beside the view (under its parent), so it shows the logic's position, not the view's.</summary>
    protected void AddBlackPoint(string? name)
    {
        blackPointImage = SArpgBattle.AddSpriteRenderer(BlackPointSprite, Transform.Parent);
        if (name is not null)
        {
            blackPointImage.SceneObject.Name = name;
        }
        blackPointImage.SortingLayerName = Defines.SORT_LAYER_BATTLE_TEXT;
        if (blackPointImage.Sprite?.Name == PlaceholderArt.MissingName && SBattleViewArt.Get("scope_round") is { } disc)
        {
            // Without the point's own art: a dark dot of its 30 pixels (0.3 units) across.
            blackPointImage.Sprite = disc;
            blackPointImage.Color = new Color(0f, 0f, 0f, 1f);
            var across = blackPointImage.NaturalSize.X;
            if (across > 0f)
            {
                blackPointImage.Transform.LocalScale = new Vector3(0.3f / across, 0.3f / across, 1f);
            }
        }
        blackPointImage.Transform.LocalPosition = SBattleLayer.BlackPointLayer(logicPosition.pos);
    }

    public void SetBlackPointPosition(float x, float y, float z)
    {
        if (blackPointImage is not null && blackPointImage)
        {
            blackPointImage.Transform.LocalPosition = SBattleLayer.BlackPointLayer(new Vector3(x, y, z));
        }
    }

    public void DestroyBlackPoint()
    {
        if (blackPointImage is not null && blackPointImage)
        {
            SceneObject.Destroy(blackPointImage.SceneObject);
        }
        blackPointImage = null;
    }

    protected override void OnDestroy() => DestroyBlackPoint();

    /// <summary>The buff manager and the floating words of the player and the monsters.</summary>
    protected void AddBuffAndWordManagers()
    {
        battleCharBuffMgr = SceneObject.AddComponent<CBattleCharBuffMgr>();
        piaoZiMgr = SceneObject.AddComponent<CBattleCharPiaoZiMgr>();
        piaoZiMgr.bcTran = Transform;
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
        if (SConfig.OpenBlackPoint)
        {
            SetBlackPointPosition(logicPosition.pos.X, logicPosition.pos.Y, logicPosition.pos.Z);
        }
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
        if (hpBar is not null && hpBar && key is "生命" or "最大生命值")
        {
            var max = acnClient.GetValueOrDefault("最大生命值");
            // A maximum of 0 or less would divide into no number; such a bar reads as empty.
            hpBar.SetHpPercent(max > 0f ? acnClient.GetValueOrDefault("生命") / max : 0f);
        }
    }

    public float AddAttr(string key, float value)
    {
        SetAttrFloat(key, GetAttrFloat(key) + value);
        return GetAttrFloat(key);
    }

    public float SubAttr(string key, float value) => AddAttr(key, -value);

    /// <summary>The skill at a skill index; none for a negative index or one past the list.</summary>
    public StSkill? GetSkill(int index) => index >= 0 && index < skillList.Count ? skillList[index] : null;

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
