namespace Roadworks.App;

/// <summary>A reason the game cannot start that the user can put right; its message is the one line they are shown.</summary>
sealed class StartupFault(int exitCode, string message) : Exception(message)
{
    /// <summary>2 for a fault in what the user gave (an option, a scene, settings.json); 1 for one in the machine.</summary>
    public int ExitCode { get; } = exitCode;
}
