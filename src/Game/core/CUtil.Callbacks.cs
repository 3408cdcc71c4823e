using System.Numerics;
using Engine.IO;

/// <summary>
/// The game's static helpers, one family per file: callback types, ids and markers here; text parsing
/// and number formats; random selection; and the families other subsystems add.
/// </summary>
public static partial class CUtil
{
    /// <summary>"ANDROID_" on the phone build; the desktop build marks its saves with its own prefix.</summary>
    private const string DeviceIdPrefix = "PC_";

    public delegate void NormalCallbackFunc();

    public delegate void NormalCallbackFuncOneParam(object? param1);

    public delegate void NormalCallbackFuncTwoParam(object? param1, object? param2);

    public delegate void NormalCallbackFuncThreeParam(object? param1, object? param2, object? param3);

    public delegate object? NormalCallbackFuncOneReturn();

    public delegate object? NormalCallbackFuncOneParamOneReturn(object? param1);

    public delegate object? NormalCallbackFuncTwoParamOneReturn(object? param1, object? param2);

    public delegate int FindPathGetBlockFunc(int x, int z);

    /// <summary>The last runtime id handed out.</summary>
    public static int sRuntimeId = 1000;

    public static int GenRuntimeId() => ++sRuntimeId;

    /// <summary>The prefix and the device's identifier, read afresh; the prefix alone when the device reports none.</summary>
    public static string GetDeviceId()
    {
        var id = DeviceId.Value;
        return string.IsNullOrEmpty(id) ? DeviceIdPrefix : DeviceIdPrefix + id;
    }

    /// <summary>No position: not set, not found, end of a path.</summary>
    public static Vector3 InvalidPosition() => new(-88888f, -88888f, 0f);

    public static string InvalidPositionString() => CombineIntToCoord(-88888, -88888);

    /// <summary>Nothing pending.</summary>
    public static Vector3 HidePosition() => new(-55555f, -55555f, 0f);

    public static string HidePositionString() => CombineIntToCoord(-55555, -55555);

    /// <summary>The game's plus infinity, 2 to the power 23.</summary>
    public static float FloatMaxValue() => 8388608f;

    public static float FloatMinValue() => -8388608f;

    public static bool NotNull(object? o) => o is not null;

    public static bool IsNull(object? o) => o is null;

    public static bool ValidString(string? s) => !string.IsNullOrEmpty(s);

    public static bool Valid(string? s) => ValidString(s);

    public static bool InvalidString(string? s) => string.IsNullOrEmpty(s);

    public static bool Invalid(string? s) => InvalidString(s);

    public static void Alert(bool flag)
    {
        if (!flag)
        {
            CDebug.LogError("Alert!");
        }
    }

    public static void GetOPK()
    {
    }

    public static void ReLoadGkaXMLs()
    {
    }
}
