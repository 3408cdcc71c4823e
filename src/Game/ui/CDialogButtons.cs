using Engine;
using Engine.UI;

/// <summary>The wiring the two dialogs share: numbered buttons and the backdrop tap.</summary>
internal static class CDialogButtons
{
    public static void Wire(Component dialog, RectTransform? buttonPanel, Action<int> onClick, out Text? txtCancel, out Text? txtOk)
    {
        txtCancel = null;
        txtOk = null;
        if (buttonPanel is null)
        {
            return;
        }
        string[] names = ["Cancel", "OK"];
        for (var i = 0; i < names.Length; i++)
        {
            if (buttonPanel.Find(names[i]) is not { } button || button.SceneObject.GetComponent<CImageClicker>() is not { } clicker)
            {
                CDebug.LogErrorFormat("{0}: the button {1} is missing", dialog.Name, names[i]);
                continue;
            }
            var index = i;
            clicker.SetCallback((_, _) => onClick(index), [index]);
            var label = button.Find("Text")?.SceneObject.GetComponent<Text>();
            if (i == 0)
            {
                txtCancel = label;
            }
            else
            {
                txtOk = label;
            }
        }
    }

    /// <summary>The backdrop "bg" of the dialog: a tap runs <paramref name="onTap"/> while <paramref name="enabled"/> says so, else is taken and ignored.</summary>
    public static void WireBackdrop(Transform dialog, Func<bool> enabled, Action onTap)
    {
        if (dialog.Find("bg")?.SceneObject.GetComponent<CImageClicker>() is { } clicker)
        {
            clicker.SetCallback((_, _) =>
            {
                if (enabled())
                {
                    onTap();
                }
            }, null);
        }
    }
}
