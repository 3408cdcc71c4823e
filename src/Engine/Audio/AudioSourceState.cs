/*
 * Names the three states AudioSource moves between; Stopped, being zero, is the default value.
 */
namespace Engine.Audio;

public enum AudioSourceState
{
    Stopped,
    Playing,
    Paused,
}
