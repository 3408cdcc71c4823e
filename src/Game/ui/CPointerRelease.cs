using Engine.Input;

/// <summary>
/// Tells whether the pointer was released since the last look: the left mouse button let go, or a finger that was
/// down at the last look lifted. Look once a frame.
/// </summary>
internal sealed class CPointerRelease
{
    private readonly List<int> fingers = [];

    public bool Released()
    {
        var lifted = false;
        foreach (var id in fingers)
        {
            lifted |= !IsDown(id);
        }
        fingers.Clear();
        foreach (var touch in Input.Touches)
        {
            fingers.Add(touch.Id);
        }
        return lifted || Input.GetKeyUp(KeyCode.Mouse0);
    }

    private static bool IsDown(int id)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Id == id)
            {
                return true;
            }
        }
        return false;
    }
}
