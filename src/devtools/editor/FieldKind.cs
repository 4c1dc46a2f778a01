namespace Roadworks.DevTools.Editor;

/// <summary>How the panel shows and edits a field.</summary>
public enum FieldKind
{
    /// <summary>An integer or a floating-point number, typed in.</summary>
    Number,

    /// <summary>A bool, switched by a click.</summary>
    Flag,

    /// <summary>A string, typed in.</summary>
    Text,

    /// <summary>Two to four numbers (a vector or a colour), each typed in.</summary>
    Vector,

    /// <summary>One of an enumeration's named values, stepped through.</summary>
    Enumeration,

    /// <summary>A reference, list, record or anything else: shown, never edited.</summary>
    Other,
}
