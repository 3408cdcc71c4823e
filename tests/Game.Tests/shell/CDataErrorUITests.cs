/*
 * Shows a data error whose cell text grows from 31 to 1453 characters and checks, after one frame,
 * that the screen holds the whole message within its text box.
 */
using Game.Tests.core;

namespace Game.Tests.shell;

/// <summary>The screen start-up ends on after a data error: the whole message stays inside its box.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CDataErrorUITests
{
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(80)]
    public void A_long_message_stays_in_its_box_above_the_quit_button(int ids)
    {
        using var core = new CoreScope();
        core.AddCanvas();
        // Each repeat adds 18 characters and the ending 13, so 80 repeats make 1453.
        var cell = string.Concat(Enumerable.Repeat("ms_melee|ms_shoot|", ids)) + "no_such_skill";
        var error = new CDesignDataException("EncryptedXmlTables/monster_pool", "表 'monster_skill_pool' 里没有键 'no_such_skill'", 2, "gob_w", "技能列表tids:list", cell: cell);

        var ui = CDataErrorUI.Show(error);
        core.Host.Step();

        Assert.Equal(error.Message, ui.txtMessage!.Content);
        Assert.True(ui.txtMessage.FitsRect, $"the message takes {ui.txtMessage.LineCount} lines at {ui.txtMessage.FontSizeUsed}");
    }
}
