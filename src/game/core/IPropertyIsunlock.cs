namespace Roadworks.Core;

/// <summary>An item that can be locked; <see cref="isunlock"/> is true when it is open.</summary>
public interface IPropertyIsunlock
{
    bool isunlock { get; set; }
}
