using System.IO.Pipelines;

namespace Morvane.Backend.Tests;

/// <summary>A body's reader that only tells as its read is cut, as the web server's wakes the read's next step within the cut.</summary>
internal sealed class CutReader(Action cut) : PipeReader
{
    public override void CancelPendingRead() => cut();

    public override void AdvanceTo(SequencePosition consumed)
    {
    }

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
    {
    }

    public override void Complete(Exception? exception = null)
    {
    }

    public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) => throw new NotSupportedException();

    public override bool TryRead(out ReadResult result) => throw new NotSupportedException();
}
