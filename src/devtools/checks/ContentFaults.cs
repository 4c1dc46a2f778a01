namespace Roadworks.DevTools.Checks;

/// <summary>What the content check found, a line a fault, each naming where it lies.</summary>
public sealed class ContentFaults
{
    readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public bool IsEmpty => lines.Count == 0;

    /// <summary>The place being looked at, put before each fault: a scene's name, or "templates".</summary>
    public string Where { get; set; } = "";

    public void Add(string fault) => lines.Add(Where.Length == 0 ? fault : Where + ": " + fault);

    /// <summary>Every fault, a line each, under a count; or "no faults".</summary>
    public override string ToString() =>
        lines.Count == 0 ? "no faults" : $"{lines.Count} content faults:\n  " + string.Join("\n  ", lines);
}
