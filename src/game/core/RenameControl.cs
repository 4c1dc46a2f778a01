namespace Roadworks.Core;

/// <summary>Renames its object at start, for code that finds objects by name.</summary>
public sealed class RenameControl : Component
{
    public string targetName = "";

    protected override void OnStart() => Name = targetName;
}
