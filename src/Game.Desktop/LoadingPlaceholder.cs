/*
 * Registers itself as the boot scene if that name is still free, then clears the screen and draws
 * its text through a draw pass held from creation to destruction.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>Stands in for the boot scene until the loading screen exists: one line of text, centred.</summary>
public sealed class LoadingPlaceholder : Component
{
    public const string SceneName = "ArpgLoadScene";

    private static readonly Color Background = Color.FromBytes(18, 20, 28);
    private static readonly Color TextColor = Color.FromBytes(236, 226, 200);

    private IDisposable? pass;

    public string Text { get; set; } = "正在加载…… " + CGameInfo.Title;

    public float TextSize { get; set; } = 40f;

    /// <summary>Registers the boot scene when nothing else has, and loads it.</summary>
    public static void Start(EngineHost host)
    {
        // A scene already registered under this name is kept and loaded instead.
        if (!SceneManager.IsRegistered(SceneName))
        {
            SceneManager.Register(SceneName, static _ => new SceneObject(SceneName).AddComponent<LoadingPlaceholder>());
        }
        SceneManager.LoadScene(SceneName);
    }

    /// <summary>
    /// Without a current host pass stays null and nothing is drawn.
    /// </summary>
    protected override void OnCreate() => pass = EngineHost.Current?.AddDrawPass(0, Draw);

    protected override void OnDestroy()
    {
        // Ends the callback, which would otherwise go on drawing for a destroyed component.
        pass?.Dispose();
        pass = null;
    }

    private void Draw(IRenderer r)
    {
        r.Clear(Background);
        var width = 0f;
        foreach (var rune in Text.EnumerateRunes())
        {
            width += r.Fonts.Advance(rune.Value, TextSize);
        }
        // y points up and the text hangs from its top edge, so half the line height is added to
        // the middle: height 1080 and line height 48 give 564, and the line fills 516 to 564.
        var top = (r.Height + r.Fonts.LineHeight(TextSize)) / 2f;
        r.DrawText(Text, new Vector2((r.Width - width) / 2f, top), TextSize, TextColor);
    }
}
