/*
 * A component shared by the test classes that records which callbacks reach it, and in which
 * frame, in the static journal.
 */
namespace Engine.Tests.Core;

/// <summary>Writes each callback it receives to the journal as "object.callback@frame".</summary>
internal class Probe : Component
{
    public int Value { get; set; }

    /// <summary>
    /// Starts at -1 so that a start which read the default Value of 0 can be told from no start at
    /// all.
    /// </summary>
    public int ValueAtStart { get; private set; } = -1;

    protected void Note(string what) => TestEngine.Journal.Add(Name + "." + what + "@" + Time.FrameCount);

    protected internal override void OnCreate() => Note("create");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnStart()
    {
        // Copied here so that a test can check whether Value was set before start ran.
        ValueAtStart = Value;
        Note("start");
    }

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    protected internal override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected internal override void OnQuit() => Note("quit");
}
