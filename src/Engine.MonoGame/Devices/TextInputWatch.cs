using System.Runtime.InteropServices;
using System.Text;

namespace Engine.MonoGame.Devices;

/// <summary>
/// Takes the committed text of SDL's text input events as SDL queues them. The window's own text event hands
/// on one UTF-16 unit per character and drops every character outside the basic plane (rarer Chinese
/// characters among them), so the text is decoded here from SDL's UTF-8 instead.
/// </summary>
internal sealed class TextInputWatch : SdlEventWatch
{
    private const uint TextInput = 0x303;
    private const int TextOffset = 12;
    private const int TextSize = 32;

    private readonly object gate = new();
    private readonly StringBuilder text = new();

    /// <summary>Adds the text committed since the last call to <paramref name="into"/>.</summary>
    public void Collect(StringBuilder into)
    {
        lock (gate)
        {
            into.Append(text);
            text.Clear();
        }
    }

    internal void Committed(ReadOnlySpan<byte> utf8)
    {
        var end = utf8.IndexOf((byte)0);
        var s = Encoding.UTF8.GetString(end >= 0 ? utf8[..end] : utf8);
        lock (gate)
        {
            foreach (var c in s)
            {
                // Editing keys come as key presses; a decoding failure gives no character.
                if (!char.IsControl(c) && c != '\uFFFD')
                {
                    text.Append(c);
                }
            }
        }
    }

    protected override unsafe void Seen(nint sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == TextInput)
        {
            Committed(new ReadOnlySpan<byte>((byte*)sdlEvent + TextOffset, TextSize));
        }
    }
}
