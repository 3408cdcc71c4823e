using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The talk box types its texts a character at a time; a tap speeds the text up.</summary>
[Collection(StaticStateCollection.Name)]
public class CNpcTalkUITests
{
    [Fact]
    public void Texts_are_typed_in_turn_a_tap_speeds_them_up_and_repeats_are_refused()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        var talk = CUI.Create<CNpcTalkUI>(CNpcTalkUI.TemplateName, CUI.LAYER_UI_LAYER1);
        talk.Init("欢迎来到晨曦镇");
        Assert.True(talk.AddTalk("去王国边境看看吧", false));
        var typed = new List<string>();
        var frames = 0;
        while (talk.talkString != "去王国边境看看吧" && frames++ < 120)
        {
            scope.Step();
            typed.Add(talk.txtTalk!.Content);
        }
        // Typed a character at a time, a character every 0.05 s or so.
        Assert.Equal("欢迎来到晨曦镇", talk.txtTalk!.Content);
        Assert.Equal(7, typed.Distinct().Count(t => t.Length > 0));
        Assert.False(talk.AddTalk("欢迎来到晨曦镇", false));
        Assert.True(talk.AddTalk("再见", true));

        // About a second of pause before the next text.
        scope.Wait(0.9f);
        Assert.Equal("欢迎来到晨曦镇", talk.txtTalk.Content);
        scope.StepUntil(() => talk.txtTalk.Content.StartsWith('去') ? talk : null, "the next text");
        // A tap: five times faster, the eight characters in well under the 0.4 s they would take.
        scope.Click(talk);
        scope.Wait(0.15f);
        Assert.Equal("去王国边境看看吧", talk.txtTalk.Content);
    }
}
