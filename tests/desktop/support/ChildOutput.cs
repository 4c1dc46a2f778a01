using System.Collections.Concurrent;
using System.Diagnostics;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>
/// A child process whose standard output is gathered line by line as it comes, for a test to wait on, and whose
/// standard error is kept for the message of a failure. The lines end, and are complete, when the child closes its output.
/// </summary>
internal sealed class ChildOutput
{
    readonly ConcurrentQueue<string> errors = new();

    public ChildOutput(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) Lines.CompleteAdding();
            else Lines.Add(e.Data);
        };
        Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) errors.Enqueue(e.Data);
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public BlockingCollection<string> Lines { get; } = [];

    /// <summary>What it has written on its standard error so far.</summary>
    public string Errors => string.Join("\n", errors);
}
