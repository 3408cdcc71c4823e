using System.Numerics;
using arpg2;
using Engine.UI;

namespace Game.Tests.battle.view;

/// <summary>
/// A scripted player on the skill bar, one frame at a time, through <see cref="PlayerHands"/>. Desktop: points at the
/// nearest monster, holds the normal-attack key and aims skill 1 there with its key and a click. Phone: the mouse as
/// one finger holds the normal-attack button, presses each skill as soon as it is ready and, when low, the potion;
/// a skill with no monster in its reach is dragged toward the nearest one on its aiming pad.
/// </summary>
internal sealed class SkillBarPlayer(PlayerHands hands, bool pc, int height)
{
    /// <summary>Frames of one round of the phone's presses (a skill, and the potion when low, once a round).</summary>
    public int period = 60;

    /// <summary>Frames a phone skill press is held (the aim is dragged meanwhile).</summary>
    public int pressFrames = 6;

    /// <summary>Frames of the normal attack at least between two presses of ready skills.</summary>
    public int attackFrames = 10;

    private int frames;
    private int touching = -1;
    private int touchFrames;

    // The button the finger was lifted to press; -1 for none.
    private int switchTo = -1;
    private Vector2 touchAt;
    private bool attacking;

    /// <summary>Skill presses that were dragged on the aiming pad (no monster in the skill's reach).</summary>
    public int Drags { get; private set; }

    /// <summary>One frame of play: the input the next frame reads.</summary>
    public void Play(CBattle battle)
    {
        frames++;
        if (battle.pPlayer is not CBattlePlayer hero || !hero)
        {
            return;
        }
        var target = battle.FindClientNearest();
        if (target is null || hero.playerCamera is not { } camera)
        {
            SetAttack(false);
            return;
        }
        if (!pc)
        {
            if (CUI.GetUI<UIBattleSkillBar>(CUI.LAYER_SCENE_UI) is { } bar)
            {
                Touch(bar, battle, hero, camera.WorldToScreenPoint(hero.Transform.Position), camera.WorldToScreenPoint(target.Transform.Position));
            }
            return;
        }
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        hands.MoveTo(new Vector2(Math.Clamp(screen.X, 0f, 1279f), Math.Clamp(screen.Y, 0f, height - 1)));
        // The normal attack is held, and pressed again now and then: a skill sent in between takes the bar's
        // one pending order. Skill 1 is aimed with its key and confirmed with a click on the target.
        SetAttack(frames % 20 != 15 && frames % 20 != 16);
        switch (frames % 60)
        {
            case 0:
                hands.Key("q", true);
                break;
            case 8:
                hands.Key("q", false);
                break;
            case 3:
                hands.Button(true);
                break;
            case 4:
                hands.Button(false);
                break;
        }
        if (frames % 30 == 10 && Low(hero))
        {
            hands.Key("f", true);
        }
        else if (frames % 30 == 12)
        {
            hands.Key("f", false);
        }
    }

    /// <summary>Lets go of every button and key.</summary>
    public void ReleaseAll()
    {
        if (touching != -1)
        {
            hands.Button(false);
            touching = -1;
        }
        SetAttack(false);
        hands.Key("q", false);
        hands.Key("f", false);
        hands.Button(false);
    }

    private static bool Low(CBattleChar hero) => hero.GetAttrFloat("生命") < hero.GetAttrFloat("最大生命值") * 0.5f;

    /// <summary>
    /// One finger: the button it should be on this frame is pressed, after letting go of another. A skill that is
    /// ready (cooled down, paid for) is pressed for a few frames after a few of the normal attack; a cooling one is
    /// pressed now and then as well, and the potion once a round when low; otherwise the normal attack is held.
    /// </summary>
    private void Touch(UIBattleSkillBar bar, CBattle battle, CBattleChar hero, Vector3 from, Vector3 target)
    {
        touchFrames++;
        var phase = frames % period;
        var skills = bar.skillBarIcons.Take(10).Skip(1).Where(i => i.SceneObject.ActiveSelf).ToList();
        var ready = skills.Find(i => !i.IsCD() && !i.IsDisable);
        var next = skills.Count == 0 ? 0 : bar.skillBarIcons.IndexOf(ready ?? skills[frames / period % skills.Count]);
        var wanted = switchTo != -1 && touching == -1 ? switchTo
            : touching is > 0 and < 10 && touchFrames <= pressFrames ? touching
            : ready is not null && touching == 0 && touchFrames >= attackFrames ? next
            : phase >= period - 10 && phase < period - 4 ? next
            : Low(hero) && phase >= period - 20 && phase < period - 16 ? 10 : 0;
        switchTo = -1;
        if (touching == wanted)
        {
            if (touching is > 0 and < 10)
            {
                Aim(bar, battle, bar.skillBarIcons[touching], from, target);
            }
            return;
        }
        if (touching != -1)
        {
            // The finger comes up this frame and goes down on the button it was lifted for the next.
            hands.Button(false);
            touching = -1;
            switchTo = wanted;
            return;
        }
        touchAt = UiTestDriver.CenterOf((RectTransform)bar.skillBarIcons[wanted].Transform);
        hands.MoveTo(touchAt);
        hands.Button(true);
        touching = wanted;
        touchFrames = 0;
    }

    /// <summary>
    /// With a monster in the skill's reach the bar aims at it by itself; without, the finger drags the aiming pad
    /// toward the nearest monster (short of the cancel circle) while the press lasts.
    /// </summary>
    private void Aim(UIBattleSkillBar bar, CBattle battle, UIBattleSkillBarIcon icon, Vector3 from, Vector3 target)
    {
        var frames = Math.Clamp(pressFrames - 1, 1, 3);
        if (touchFrames > frames || battle.FindClientNearestBySkillScope(icon.skillIndex) is not null)
        {
            return;
        }
        var dir = new Vector2(target.X - from.X, target.Y - from.Y);
        if (dir.LengthSquared() < 1f)
        {
            return;
        }
        var reach = (bar as UIBattleSkillBarM)?.skillControl is { } pad && pad ? pad.controlPadRadius : 80f;
        var to = touchAt + (Vector2.Normalize(dir) * Math.Max(reach, 40f) * touchFrames / frames);
        if (Vector2.Distance(to, new Vector2(bar.cancelButtonPos.X, bar.cancelButtonPos.Y)) <= bar.cancelButtonRadius * 1.2f)
        {
            return;
        }
        hands.MoveTo(to);
        if (touchFrames == frames)
        {
            Drags++;
        }
    }

    private void SetAttack(bool flag)
    {
        if (flag != attacking)
        {
            hands.Key("a", flag);
            attacking = flag;
        }
    }
}
