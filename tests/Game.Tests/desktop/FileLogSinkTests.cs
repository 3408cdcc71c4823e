using Engine;
using Game.Desktop;

namespace Game.Tests.desktop;

public sealed class FileLogSinkTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_is_closed_without_an_error()
    {
        // /dev/full opens, and refuses every write as a full disk does.
        var sink = FileLogSink.Open("/dev/full");
        Assert.NotNull(sink);
        _ = Record.Exception(() => sink.Write(LogSeverity.Warning, "a line that cannot be written"));

        Assert.Null(Record.Exception(sink.Dispose));
    }
}
