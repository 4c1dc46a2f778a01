namespace Roadworks.Desktop.Windowing;

/// <summary>The window or its drawing context could not be made; the message is one line for the player.</summary>
public sealed class StartupFault(string message) : Exception(message);
