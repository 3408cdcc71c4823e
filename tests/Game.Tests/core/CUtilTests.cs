/*
 * Checks the small basics of CUtil: runtime ids, marker positions, the device id, text checks and
 * the alert. Some of them rest on static state, so the id test puts the counter back by hand, and
 * the device id and alert tests open a StaticStateScope.
 */
using System.Numerics;
using Engine;
using Engine.IO;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CUtilTests
{
    [Fact]
    public void Runtime_ids_count_up_from_1000()
    {
        // The counter is static; the finally block restores it even when the assertion fails.
        var saved = CUtil.sRuntimeId;
        try
        {
            CUtil.sRuntimeId = 1000;
            // The counter goes up before it is returned, so 1000 itself is not handed out. Tuple
            // items are evaluated from left to right.
            Assert.Equal((1001, 1002), (CUtil.GenRuntimeId(), CUtil.GenRuntimeId()));
        }
        finally
        {
            CUtil.sRuntimeId = saved;
        }
    }

    [Fact]
    public void Markers_are_values_whose_text_parses_back()
    {
        Assert.Equal(new Vector3(-88888, -88888, 0), CUtil.InvalidPosition());
        Assert.Equal(new Vector3(-55555, -55555, 0), CUtil.HidePosition());
        Assert.Equal("-88888_-88888", CUtil.InvalidPositionString());
        Assert.Equal("-55555_-55555", CUtil.HidePositionString());
        // The underscore text must split back into the same two whole numbers.
        CUtil.SplitCoordToInt(CUtil.InvalidPositionString(), out var x, out var y);
        Assert.Equal((-88888, -88888), (x, y));
        // These limits are plus and minus 2 to the power of 23, far inside the real range of a
        // float.
        Assert.Equal((8388608f, -8388608f), (CUtil.FloatMaxValue(), CUtil.FloatMinValue()));
    }

    [Fact]
    public void The_device_id_is_the_desktop_prefix_and_the_stored_id()
    {
        using var scope = new StaticStateScope();
        // The id file is written before the folder is put to use, so the id is read from it.
        File.WriteAllText(Path.Combine(scope.Folder, DeviceId.FileName), "0123456789abcdef0123456789abcdef");
        DataFolder.Use(scope.Folder);

        Assert.Equal("PC_0123456789abcdef0123456789abcdef", CUtil.GetDeviceId());
        Assert.Equal(CUtil.GetDeviceId(), CUtil.GetDeviceId());
    }

    /// <summary>
    /// Only null and the empty text are invalid; a single space already counts as valid.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(" ", true)]
    [InlineData("a", true)]
    public void Valid_texts_are_those_with_a_unit(string? s, bool valid)
    {
        Assert.Equal(valid, CUtil.ValidString(s));
        Assert.Equal(valid, CUtil.Valid(s));
        Assert.Equal(!valid, CUtil.InvalidString(s));
        Assert.Equal(!valid, CUtil.Invalid(s));
        Assert.Equal(s is not null, CUtil.NotNull(s));
        Assert.Equal(s is null, CUtil.IsNull(s));
    }

    [Fact]
    public void Alert_writes_an_error_only_when_the_flag_is_false()
    {
        using var scope = new StaticStateScope();
        CUtil.Alert(true);
        // Looks at lines of every severity, so a true flag must log nothing at all.
        Assert.Empty(scope.Log.Lines);
        CUtil.Alert(false);
        Assert.Equal("Alert!", Assert.Single(scope.Log.Errors));
        Assert.Equal(LogSeverity.Error, scope.Log.Lines[0].Severity);
    }
}
