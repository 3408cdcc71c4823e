using System.Runtime.CompilerServices;

namespace Game.Tests.TestSupport;

/// <summary>
/// The test runner moves between its threads from one test collection to the next, and the graphics library takes
/// windows only on the thread that made the first one: every window of this process opens on one thread.
/// </summary>
internal static class WindowThreadSetup
{
    [ModuleInitializer]
    internal static void OneWindowThread() => Engine.MonoGame.Backend.OneWindowThread = true;
}
