/*
 * Checks how CUtil.ReplaceColorString puts a new string into a rich text, comparing both the
 * markup and the plain text shown.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CUtilRichTextTests
{
    /// <summary>
    /// Only a run with a hex colour and some text in it keeps its tag. A named colour or an empty
    /// run counts as no run, so the new string stands alone.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF8000>旧名字</color>", "新名字", "<color=#FF8000>新名字</color>", "新名字")]
    [InlineData("品质：<color=#A0A0FFCC>精良</color>，<color=#FF0000>史诗</color>", "传说", "<color=#A0A0FFCC>传说</color>", "传说")]
    [InlineData("没有颜色", "传说", "传说", "传说")]
    [InlineData("<color=red>具名颜色</color>", "传说", "传说", "传说")]
    [InlineData("<color=#FF0000></color>", "传说", "传说", "传说")]
    [InlineData("", "", "", "")]
    public void The_first_colour_run_keeps_its_colour_and_everything_else_goes(string old, string str, string content, string shown)
    {
        using var host = EngineHost.Start(new EngineHostOptions { RethrowExceptions = true, Clock = new ManualClock() });
        var text = RectTransform.Create("txt").SceneObject.AddComponent<Text>();
        text.Content = old;
        CUtil.ReplaceColorString(text, str);
        Assert.Equal(content, text.Content);
        Assert.Equal(shown, text.PlainText);
    }
}
