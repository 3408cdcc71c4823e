using System.Numerics;

namespace Engine.Input;

/// <summary>Keyboard and mouse state of the current frame: held, went down and went up since the last frame.</summary>
public static class Input
{
    private static readonly HashSet<KeyCode> Previous = [];
    private static readonly HashSet<KeyCode> Current = [];
    private static readonly HashSet<KeyCode> Tapped = [];

    public static Vector2 PointerPosition { get; private set; }

    public static float Scroll { get; private set; }

    public static string Typed { get; private set; } = string.Empty;

    public static bool GetKey(KeyCode key) => Current.Contains(key);

    // A key pressed and released between two frames goes down and up in the same frame.
    public static bool GetKeyDown(KeyCode key) => !Previous.Contains(key) && (Current.Contains(key) || Tapped.Contains(key));

    public static bool GetKeyUp(KeyCode key) => !Current.Contains(key) && (Previous.Contains(key) || Tapped.Contains(key));

    public static bool AnyKeyDown
    {
        get
        {
            foreach (var k in Current)
            {
                if (!Previous.Contains(k))
                {
                    return true;
                }
            }
            foreach (var k in Tapped)
            {
                if (!Previous.Contains(k))
                {
                    return true;
                }
            }
            return false;
        }
    }

    public static IReadOnlyCollection<KeyCode> HeldKeys => Current;

    /// <summary>Exact member names only: numbers, padded names and "A,B" combinations are no key names.</summary>
    public static bool TryParseKey(string? name, out KeyCode key)
    {
        key = KeyCode.None;
        return name is not null && Enum.IsDefined(typeof(KeyCode), name) && Enum.TryParse(name, ignoreCase: false, out key);
    }

    public static string KeyName(KeyCode key) => key.ToString();

    internal static void BeginFrame(InputState? state)
    {
        Previous.Clear();
        CopyInto(Previous, Current);
        Current.Clear();
        Tapped.Clear();
        if (state is null)
        {
            Scroll = 0f;
            Typed = string.Empty;
            return;
        }
        CopyInto(Current, state.Held);
        CopyInto(Tapped, state.Tapped);
        PointerPosition = state.PointerPosition;
        Scroll = state.Scroll;
        Typed = state.Typed;
    }

    // UnionWith takes an IEnumerable and boxes the set's enumerator: an allocation every frame.
    private static void CopyInto(HashSet<KeyCode> into, HashSet<KeyCode> from)
    {
        foreach (var k in from)
        {
            into.Add(k);
        }
    }

    internal static void Reset()
    {
        Previous.Clear();
        Current.Clear();
        Tapped.Clear();
        PointerPosition = Vector2.Zero;
        Scroll = 0f;
        Typed = string.Empty;
    }
}
